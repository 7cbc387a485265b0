using System.Numerics;
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class StaticFrameAllocationTests : HostFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_running_frame_of_a_still_scene_allocates_nothing(bool recordsItems)
    {
        Camera("Main");
        Camera("Overlay", depth: 1f).cullingMask = 1 << 8;
        for (var i = 0; i < 6; i++)
        {
            var sprite = Sprite($"Prop{i}", new Vector3(i - 3f, i % 2, i * 0.1f), order: i % 3);
            sprite.sceneObject.AddComponent<Spinner>();
            new SceneObject($"Part{i}").transform.SetParent(sprite.transform, false);
        }
        Sprite("Far away", new Vector3(40f, 0f, 0f));
        Host.Context.DrawList.RecordsItems = recordsItems;
        Host.StepFrames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(recordsItems ? 6 : 0, Host.Context.DrawList.Items.Count);
        Assert.Equal(2 + 6, Host.Context.DrawList.Commands.Count);
    }

    /// <summary>A behaviour with the per-frame hooks a scene component has, doing nothing that allocates.</summary>
    private sealed class Spinner : Behaviour
    {
        public int Frames { get; private set; }

        protected override void Update() => Frames++;

        protected override void LateUpdate() => Frames++;

        protected override void FixedUpdate() => Frames++;
    }
}
