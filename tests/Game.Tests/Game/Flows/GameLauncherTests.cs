/*
 * Checks the launcher in two settings: in the shipped first scene, where the listed services must
 * exist, and as a bare component with none of its fields set. The first test boots the full game;
 * the second builds a host by hand, so it also has to empty the static service hub itself.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core;
using Tarn.Game.Core.Utilities;
using Tarn.Game.UI.Views;

namespace Game.Tests.Game.Flows;

public sealed class GameLauncherTests
{
    [Fact]
    public void TheShippedBootSceneSetsEveryField_FillsEverySlot_AndKeepsTheBootCamerasSize()
    {
        using var game = new BootedGame();
        game.WaitForScene("Level_Teach", TeachView.Instance);

        Assert.All(
            new object?[]
            {
                Visitor.GameCenter, Visitor.Loader, Visitor.Logic, Visitor.View, Visitor.Window, Visitor.UICamera,
                Visitor.Adaption, Visitor.LoginFlow, Visitor.Level, Visitor.Audio, Visitor.CameraFade,
                Visitor.GameController, Visitor.achievementListener,
            },
            Assert.NotNull);
        Assert.Equal(5.4f, GameUtility.CameraPreferredOrthoSize);
        Assert.NotNull(BootedGame.Find("GameLauncher"));
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void EachEmptyFieldIsLoggedOnceByName_AndTheServicesThatNeedItAreNotMade()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = folder.Root });
        host.Context.UseContent(FolderContentProvider.BesideExecutable());
        var launcher = new SceneObject("GameLauncher");
        // The object is inactive while the component is added, so the launcher wakes only when it
        // is switched on below, with the host and its content ready.
        launcher.SetActive(false);
        launcher.AddComponent<GameLauncher>();

        launcher.SetActive(true);

        var missing = host.Log.Errors.Where(e => e.StartsWith("GameLauncher:", StringComparison.Ordinal)).ToList();
        // The comparison covers order and count as well, so a field reported twice or in another
        // place fails.
        Assert.Equal(
            new[] { "windowLayer", "darkModalPrefab", "topLayer", "cameraFacadePrefab", "viewLayer", "uiCamera", "rootCamera", "rootCanvas" }
                .Select(field => string.Format(GameLauncher.EmptyFieldLine, field)),
            missing);
        Assert.Null(Visitor.View);
        Assert.Null(Visitor.Window);
        Assert.Null(Visitor.CameraFade);
        Assert.Null(Visitor.Adaption);
        // Services that need none of the empty fields are still made.
        Assert.NotNull(Visitor.Logic);
        Assert.NotNull(Visitor.GameController);
        ClearHub();
    }

    /// <summary>
    /// The hub is static and would carry these objects into later tests. View, Window, CameraFade
    /// and Adaption are not reset here because the test has just found them null.
    /// </summary>
    private static void ClearHub()
    {
        Visitor.Flow = null;
        Visitor.GameCenter = null;
        Visitor.Loader = null;
        Visitor.Logic = null;
        Visitor.LoginFlow = null;
        Visitor.Level = null;
        Visitor.Audio = null;
        Visitor.GameController = null;
        Visitor.achievementListener = null;
        Visitor.UICamera = null;
    }
}
