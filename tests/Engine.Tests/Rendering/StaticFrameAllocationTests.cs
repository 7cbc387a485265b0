/*
 * Measures that frames of an unchanging scene allocate no managed memory. One test builds a scene
 * with sprites, behaviours, text, a canvas and pointer raycasters, lets it settle for a few
 * frames, and then compares the thread's allocation counter around twenty more. The closing checks
 * on pointer and counts show that the scene was being drawn and hit during the measurement.
 */
using System.Numerics;
using Engine.Tests.UI;
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class StaticFrameAllocationTests : HostFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_running_frame_of_a_still_scene_under_a_resting_pointer_allocates_nothing(bool recordsItems)
    {
        Camera("Main").sceneObject.AddComponent<PhysicsRaycaster>();
        new SceneObject("Events").AddComponent<EventSystem>();
        // The mask holds just layer 8, where no sprite is placed, so this camera adds a pass but
        // no sprites.
        Camera("Overlay", depth: 1f).cullingMask = 1 << 8;
        for (var i = 0; i < 6; i++)
        {
            var sprite = Sprite($"Prop{i}", new Vector3(i - 3f, i % 2, i * 0.1f), order: i % 3);
            sprite.sceneObject.AddComponent<Spinner>();
            new SceneObject($"Part{i}").transform.SetParent(sprite.transform, false);
        }
        // Lies outside the view, so it is culled and missing from the counts below.
        Sprite("Far away", new Vector3(40f, 0f, 0f));
        new SceneObject("Title").AddComponent<WorldText>()!.text = "Tarn";
        var canvas = UIScene.Canvas();
        canvas.sceneObject.AddComponent<CanvasScaler>();
        canvas.sceneObject.AddComponent<GraphicRaycaster>();
        canvas.sceneObject.AddComponent<CanvasGroup>()!.alpha = 0.9f;
        var backdrop = UIScene.Add<Image>("Backdrop", canvas.transform, new Vector2(300f, 200f));
        var icon = UIScene.Add<Image>("Icon", backdrop.transform, position: new Vector2(40f, 0f));
        icon.sprite = Engine.Sprite.Create(new Texture2D(8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        icon.color = new Color(1f, 1f, 1f, 0.5f);
        UIScene.Add<Text>("Caption", backdrop.transform, new Vector2(200f, 40f)).text = "塔恩 Tarn";
        SceneObject.Find("Prop3")!.AddComponent<BoxCollider2D>();
        Host.Context.DrawList.RecordsItems = recordsItems;
        // The pointer rests over a collider and the backdrop, so every frame casts through both.
        Host.MoveMouse(960f, 600f);
        // Lets buffers and caches filled on first use reach their final size before measuring
        // starts.
        Host.StepFrames(3);

        // The counter covers the calling thread alone, so work moved to another thread would
        // escape this test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(EventSystem.current.IsPointerOverUI());
        // Seven are the six props and the title, three are the backdrop, icon and caption.
        Assert.Equal(recordsItems ? 7 + 3 : 0, Host.Context.DrawList.Items.Count);
        // The two camera passes come on top. Commands are needed for drawing, so their number does
        // not depend on RecordsItems.
        Assert.Equal(2 + 7 + 3, Host.Context.DrawList.Commands.Count);
    }

    /// <summary>A behaviour with the per-frame hooks a scene component has, doing nothing that allocates.</summary>
    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Counts hook calls, not frames: Update, LateUpdate and FixedUpdate all add to it.
        /// </summary>
        public int Frames { get; private set; }

        protected override void Update() => Frames++;

        protected override void LateUpdate() => Frames++;

        protected override void FixedUpdate() => Frames++;
    }
}
