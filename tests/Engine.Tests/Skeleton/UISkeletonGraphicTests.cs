/*
 * Checks the canvas version of the skeleton component: how it starts and rebuilds, and how its
 * quads are ordered, placed and tinted. It uses the same fixture skeleton as the scene tests, so
 * poses and corner offsets follow the same arithmetic. Settings are made before the object is
 * activated or before Initialize with overwrite, which is when the starting animation is taken up.
 */
using System.Numerics;
using Engine;
using Engine.Tests.SceneManagement;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.Skeleton;

public sealed class UISkeletonGraphicTests : ContentFixture
{
    public UISkeletonGraphicTests()
    {
        Add("Skeletons/Hero.skel.json", SkeletonFixtures.TwoBones);
    }

    [Fact]
    public void TheStartingAnimationPlaysAndAManualUpdateOfZeroShowsItsFirstPose()
    {
        var holder = new SceneObject("Poster");
        // Kept inactive while the fields are set, so activation alone builds the skeleton with
        // them.
        holder.SetActive(false);
        var graphic = holder.AddComponent<UISkeletonGraphic>()!;
        graphic.skeletonDataAsset = Resources.Load<SkeletonDataAsset>("Skeletons/Hero");
        graphic.startingAnimation = "raise";
        graphic.startingLoop = true;
        holder.SetActive(true);
        var rebuilt = 0;
        graphic.OnRebuild += _ => rebuilt++;

        // Wipes the pose so that the 90 degrees below can only come from Update, which must apply
        // the animation even when no time passes.
        graphic.Skeleton!.SetToSetupPose();
        graphic.Update(0f);
        Assert.Equal(90f, graphic.Skeleton.FindBone("root")!.Rotation, 3);

        graphic.startingAnimation = "walk";
        graphic.Initialize(overwrite: true);
        graphic.timeScale = 0.5f;
        // Four frames of 0.25 s at half speed make 0.5 s of walk, so 45 degrees.
        Host.StepFrames(4, 0.25f);

        Assert.Equal(1, rebuilt);
        Assert.Equal(("walk", true), (graphic.AnimationState!.GetCurrent(0)!.Animation.Name, graphic.AnimationState.GetCurrent(0)!.Loop));
        Assert.Equal(45f, graphic.Skeleton!.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void TheCanvasDrawsItInHierarchyOrderWithItsColourAndTheGroupsAlpha()
    {
        Content.Add("Art/fist.png", new Texture2D(100, 50).EncodeToPNG()).Add("Art/torso.png", new Texture2D(10, 10).EncodeToPNG());
        Host.Context.UseContent(Content);
        var canvas = Canvas();
        canvas.sceneObject.AddComponent<CanvasGroup>()!.alpha = 0.5f;
        Add<Image>("Backdrop", canvas.transform);
        var graphic = Add<UISkeletonGraphic>("Poster", canvas.transform);
        Add<Image>("Frame", canvas.transform);
        graphic.skeletonDataAsset = Resources.Load<SkeletonDataAsset>("Skeletons/Hero");
        graphic.startingAnimation = "raise";
        graphic.Initialize(overwrite: true);
        graphic.color = new Color(1f, 1f, 1f, 0.5f);

        Host.Step();

        var drawn = Host.Context.DrawList.Commands.OfType<UIQuadsDrawCommand>().ToArray();
        // Poster appears twice because each of its two slots, body then hand, issues its own
        // command.
        Assert.Equal(new[] { "Backdrop", "Poster", "Poster", "Frame" }, drawn.Select(d => d.Graphic.name));
        var fist = drawn[2];
        Assert.Equal(new Vector2(985f, 640f), Round(fist.Corners[0]));
        Assert.Equal(new Vector2(935f, 740f), Round(fist.Corners[2]));
        // The slot's alpha of 128/255 is multiplied by 0.5 from the graphic and 0.5 from the
        // canvas group.
        Assert.Equal(128 / 255f * 0.25f, fist.QuadColors[0].a, 4);
        Assert.All(Host.Context.DrawList.ItemsFor(graphic), i => Assert.Equal(DrawItemKind.Skeleton, i.Kind));
        Assert.False(graphic.raycastTarget);
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
