using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public sealed class StandInTests : HostFixture
{
    [Fact]
    public void Three_d_ray_casts_never_hit_and_a_3d_collider_still_switches()
    {
        // This namespace ends in "Physics", so the engine's 3D query class is named in full.
        var collider = new SceneObject("Box3D").AddComponent<Collider>()!;
        var ray = new Ray(new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 5f));

        Assert.False(Engine.Physics.Raycast(ray));
        Assert.False(Engine.Physics.Raycast(ray, out var hit, 100f));
        Assert.Null(hit.collider);
        Assert.Empty(Engine.Physics.RaycastAll(ray));
        Assert.Equal(Vector3.UnitZ, ray.direction);

        collider.enabled = false;
        Assert.False(collider.enabled);
    }
}
