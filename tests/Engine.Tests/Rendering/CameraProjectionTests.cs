/*
 * Checks the camera's mapping between world and screen points at several screen sizes, positions
 * and turns. Each row is projected to the screen and back again, so an error in either direction
 * shows.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : HostFixture
{
    /// <summary>
    /// At height 1080 the scale is 1080 / (2 x 5.4) = 100 pixels per unit, at 720 it is 66.67. In
    /// the third row the point lies (-1, -2) from the camera, giving 960 - 100 = 860 and 540 - 200
    /// = 340; z is the distance along the view, 5 + 10 = 15.
    /// </summary>
    public static TheoryData<int, int, Vector3, float, Vector3, Vector3> Points => new()
    {
        // screen, camera position, camera z turn (degrees), world point, screen point
        { 1920, 1080, new Vector3(0f, 0f, -10f), 0f, new Vector3(0f, 0f, 0f), new Vector3(960f, 540f, 10f) },
        { 1920, 1080, new Vector3(0f, 0f, -10f), 0f, new Vector3(9.6f, 5.4f, 0f), new Vector3(1920f, 1080f, 10f) },
        { 1920, 1080, new Vector3(1f, 2f, -10f), 0f, new Vector3(0f, 0f, 5f), new Vector3(860f, 340f, 15f) },
        { 1280, 720, new Vector3(0f, 0f, -10f), 0f, new Vector3(-1f, 1f, 0f), new Vector3(640f - 66.666664f, 360f + 66.666664f, 10f) },
        // turned a quarter counter-clockwise, the world's +x appears straight down the screen
        { 1920, 1080, new Vector3(0f, 0f, -10f), 90f, new Vector3(1f, 0f, 0f), new Vector3(960f, 440f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void WorldPointsLandOnTheVirtualScreenBottomLeftYUp(int width, int height, Vector3 cameraAt, float turn, Vector3 world, Vector3 screen)
    {
        Host.Context.Screen.SetSize(width, height);
        var camera = new SceneObject("Main").AddComponent<Camera>()!;
        camera.transform.position = cameraAt;
        camera.transform.eulerAngles = new Vector3(0f, 0f, turn);

        var projected = camera.WorldToScreenPoint(world);
        // The projected z carries the depth, without which the way back could not recover the
        // world z.
        var back = camera.ScreenToWorldPoint(projected);

        AssertClose(screen, projected, 1e-3f);
        AssertClose(world, back, 1e-4f);
    }

    [Fact]
    public void TheDefaultSizeShowsOneScreenPixelPerSpritePixelAtTheDesignHeight()
    {
        var camera = new SceneObject("Main").AddComponent<Camera>()!;

        var oneUnit = camera.WorldToScreenPoint(Vector3.UnitX) - camera.WorldToScreenPoint(Vector3.Zero);

        Assert.Equal(5.4f, camera.orthographicSize);
        AssertClose(new Vector3(100f, 0f, 0f), oneUnit, 1e-3f);
    }

    /// <summary>
    /// The tolerance grows with the length of the expected vector once that passes 1, so large
    /// screen coordinates get more room than small world ones.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
}
