/*
 * Checks that a drag area pulls a point outside its rectangle back to the nearest edge and leaves
 * a point inside where it is. The area is used directly, without any pointer input.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Game.Tests.Framework.UIModule.Drag;

[Collection("Engine")]
public sealed class TarnDragAreaTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 5f, 5f, 1f, 0.5f)]
    [InlineData(0f, 0f, -5f, -5f, -1f, -0.5f)]
    [InlineData(0f, 0f, 0.5f, -0.25f, 0.5f, -0.25f)]
    [InlineData(10f, 2f, 0f, 0f, 10f, 0.5f)] // the rectangle is centred on (11, 1): the object's place plus the offset (1, -1)
    public void PointsAreClampedIntoTheRectangleAroundTheObjectAndItsOffset(float objectX, float objectY, float x, float y, float clampedX, float clampedY)
    {
        var area = new SceneObject("Area").AddComponent<TarnDragArea>()!;
        area.size = new Vector2(2f, 1f);
        // Rows at x = 0 keep the default place and offset, so their limits are half the size
        // either way: 1 across and 0.5 up.
        if (objectX != 0f)
        {
            area.transform.position = new Vector3(objectX, objectY, 0f);
            area.offset = new Vector2(1f, -1f);
        }

        // The z of 7 must come back untouched, as the clamp works on x and y.
        var point = new Vector3(x, y, 7f);
        area.RestricInRect(ref point);

        Assert.Equal(new Vector3(clampedX, clampedY, 7f), point);
    }
}
