using Engine;
using Engine.Tests.SceneManagement;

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
        holder.SetActive(false);
        var graphic = holder.AddComponent<UISkeletonGraphic>()!;
        graphic.skeletonDataAsset = Resources.Load<SkeletonDataAsset>("Skeletons/Hero");
        graphic.startingAnimation = "raise";
        graphic.startingLoop = true;
        holder.SetActive(true);
        var rebuilt = 0;
        graphic.OnRebuild += _ => rebuilt++;

        graphic.Skeleton!.SetToSetupPose();
        graphic.Update(0f);
        Assert.Equal(90f, graphic.Skeleton.FindBone("root")!.Rotation, 3);

        graphic.startingAnimation = "walk";
        graphic.Initialize(overwrite: true);
        graphic.timeScale = 0.5f;
        Host.StepFrames(4, 0.25f);

        Assert.Equal(1, rebuilt);
        Assert.Equal(("walk", true), (graphic.AnimationState!.GetCurrent(0)!.Animation.Name, graphic.AnimationState.GetCurrent(0)!.Loop));
        Assert.Equal(45f, graphic.Skeleton!.FindBone("arm")!.Rotation, 3);
    }
}
