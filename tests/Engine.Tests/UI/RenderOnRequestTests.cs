/*
 * Checks that a camera rendered on request in the middle of drawing a frame does not disturb that
 * frame's draw list. RenderingGraphic starts the nested render from OnPopulateMesh, and the test
 * then expects each item once and in order, including the canvas drawn after it.
 */
using System.Numerics;
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.UI;

public sealed class RenderOnRequestTests : HostFixture
{
    [Fact]
    public void A_graphic_that_renders_its_camera_while_drawn_leaves_the_frame_whole()
    {
        var camera = Camera("Main");
        Sprite("Hill");
        var first = UIScene.Canvas("First", RenderMode.ScreenSpaceCamera);
        first.worldCamera = camera;
        UIScene.Add<RenderingGraphic>("Renders", first.transform).Target = camera;
        var second = UIScene.Canvas("Second", RenderMode.ScreenSpaceCamera, sortingOrder: 1);
        second.worldCamera = camera;
        UIScene.Add<Image>("Later", second.transform, position: new Vector2(200f, 0f));

        Host.StepFrames(2);

        Assert.Empty(Host.Log.Errors);
        Assert.Equal(["Hill", "Renders", "Later"], Host.Context.DrawList.Items.Select(i => i.Source.name));
    }

    /// <summary>Has its canvas's camera render on request from inside its own drawing, once per frame.</summary>
    private sealed class RenderingGraphic : Graphic
    {
        /// <summary>
        /// True while the nested render runs. That render draws this graphic again and re-enters
        /// OnPopulateMesh, which would recurse without end if it were not for this flag.
        /// </summary>
        private bool rendering;

        public Camera? Target { get; set; }

        protected override void OnPopulateMesh(UIMesh toFill)
        {
            if (!rendering && Target is not null)
            {
                rendering = true;
                Target.Render();
                rendering = false;
            }

            // Runs in the nested call as well, so the graphic has its rectangle in both renders.
            toFill.AddRect(null, rectTransform.rect, Vector2.Zero, Vector2.One, color);
        }
    }
}
