/*
 * Loads game content from the folder beside the test executable through a headless host and checks
 * names that are looked up by string. One theory takes rows of template, key and component type
 * and resolves each through the template's ReferenceCollector; the other searches skeleton data
 * for animation names. Each case builds and disposes its own host, and the content provider has to
 * be set on the host's context before Resources.Load can find anything in that folder.
 */
using Engine;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Framework.Modules.UIModule.Input;

namespace Game.Tests.Content;

/// <summary>The shipped screen templates hold every part their screens look up, and the menu's and the achievements window's skeletons every animation they play.</summary>
public sealed class ShippedScreenTests
{
    /// <summary>
    /// A row holds a template path, a key of its ReferenceCollector and the component that must sit
    /// on the object behind that key. A part renamed in a template needs the same change here.
    /// </summary>
    public static TheoryData<string, string, Type> Parts => new()
    {
        { "UI/MenuView", "startBtn", typeof(TarnUIButton) },
        { "UI/MenuView", "continueBtn", typeof(TarnUIButton) },
        { "UI/MenuView", "settingBtn", typeof(TarnUIButton) },
        { "UI/MenuView", "achievementBtn", typeof(TarnUIButton) },
        { "UI/MenuView", "poster", typeof(UISkeletonGraphic) },
        { "UI/MenuView", "car", typeof(UISkeletonGraphic) },
        { "UI/StartTitleView", "Group", typeof(CanvasGroup) },
        { "UI/MainView", "backBtn", typeof(TarnUIButton) },
        { "UI/MainView", "mapBtn", typeof(TarnUIButton) },
        { "UI/MainView", "Interactions", typeof(CanvasGroup) },
        { "UI/MainView", "PropArea", typeof(RectTransform) },
        { "UI/MainView", "propPopGroup", typeof(RectTransform) },
        { "UI/ConfirmWindow", "contentTxt", typeof(LocalizationLabel) },
        { "UI/ConfirmWindow", "confirmBtn", typeof(TarnUIButton) },
        { "UI/ConfirmWindow", "cancelBtn", typeof(TarnUIButton) },
        { "UI/ConfirmWindow", "CloseBtn", typeof(TarnUIButton) },
        { "UI/RollingCurtainWindow", "RollingCurtain", typeof(RectTransform) },
        { "UI/RollingCurtainWindow", "backGround", typeof(TarnUIButton) },
        { "UI/SettingWindow", "CloseBtn", typeof(TarnUIButton) },
        { "UI/AchievementWindow", "view", typeof(RectTransform) },
        { "UI/AchievementWindow", "skAnim", typeof(UISkeletonGraphic) },
        { "UI/AchievementWindow", "AchievementView", typeof(CanvasGroup) },
        { "UI/AchievementWindow", "AchievementPuzzleView", typeof(CanvasGroup) },
        { "UI/AchievementWindow", "achievementBtn", typeof(TarnUIButton) },
        { "UI/AchievementWindow", "puzzleBtn", typeof(TarnUIButton) },
        { "UI/MapWindow", "CloseBtn", typeof(TarnUIButton) },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void EveryScreenTemplateHoldsThePartsItsScreenLooksUp(string template, string key, Type kind)
    {
        using var host = new HeadlessHost();
        host.Context.UseContent(FolderContentProvider.BesideExecutable());

        // The null-conditional call makes an absent template and a template without a collector
        // fail at the same NotNull.
        var collector = Resources.Load<SceneObject>(template)?.GetComponent<ReferenceCollector>();

        Assert.NotNull(collector);
        // The looked-up value must be a SceneObject before its component is asked for, so a value
        // of another type and an object without the component both become null and fail.
        Assert.NotNull(collector.GetObject(key) is SceneObject part ? part.GetComponent(kind) : null);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData("Skeletons/MenuCar", "drive_in", "idle", "start")]
    [InlineData("Skeletons/MenuPoster", "idle", "idle2")]
    [InlineData("Skeletons/AchievementFrame", "appear", "accomplishment", "jigsaw_puzzle", "drift_back", "drift_back2")]
    public void TheScreenSkeletonsHoldEveryAnimationTheirScreensPlay(string skeleton, params string[] animations)
    {
        using var host = new HeadlessHost();
        host.Context.UseContent(FolderContentProvider.BesideExecutable());

        var data = Resources.Load<SkeletonDataAsset>(skeleton)?.GetSkeletonData(false);

        Assert.NotNull(data);
        // The message names both sides: a poster without its second animation reads
        // "Skeletons/MenuPoster lacks idle2".
        Assert.All(animations, name => Assert.True(data.FindAnimation(name) is not null, skeleton + " lacks " + name));
    }
}
