/*
 * Plays the settings window and the level map inside the whole booted game, each test with its own
 * BootedGame. EnterMenu waits for the tutorial, sets whether a saved game exists and changes to
 * the menu flow; ContinueInto goes on from there into a level, and OpenMap opens the map in it.
 * The map tests pass a PreparedSave to the game as it boots, since its list of levels decides
 * which nodes can be entered. Waits are tied to scenes and windows, because loading and motions
 * spread over many frames.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Game.Core;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.Levels;
using Tarn.Game.UI.Map;
using Tarn.Game.UI.Views;
using Tarn.Game.UI.Windows;

namespace Game.Tests.Game.UI;

/// <summary>
/// The settings window and the level map played on the shipped game as a player reaches them: from
/// the title menu, and from the first level over a prepared save. Every tap and drag goes through the
/// pointer input at the parts' screen points.
/// </summary>
public sealed class SettingsAndMapPlaythroughTests
{
    /// <summary>A scene of the second level, which the game does not ship yet: its camera and its map record.</summary>
    private const string SecondLevelScene = """
        [{"name": "Main Camera", "tag": "MainCamera", "transform": {"localPosition": {"z": -10}},
          "components": [{"type": "Camera", "fields": {"orthographicSize": 5.4}}]},
         {"name": "Level", "components": [{"type": "LevelMapObject", "fields": {"levelName": "Level_A2"}}]}]
        """;

    [Fact]
    public void FromTheMenu_TheSettingsStoreADraggedVolume_EnglishSwitchesTheMenu_AndATouchOutsideCloses()
    {
        using var game = new BootedGame();
        // The language is set after localization has started, so the login cannot replace it, and
        // the menu's labels are then known to be Chinese.
        game.WaitUntil(() => Visitor.Localization.IsInit, "The login");
        Visitor.UserData.LanguageId = LanguageId.Chinese;
        EnterMenu(game, containsGame: false);
        Assert.Equal("新游戏", MenuLabel("startBtn"));

        game.TapPart("settingBtn");
        game.WaitUntil(() => SettingWindow.Instance.IsShowed, "The settings window");
        var slider = SettingWindow.Instance.GetComponent<Slider>("soundSlider")!;
        game.Host.Drag(BootedGame.ScreenPointOfPart(slider.handleRect!), BootedGame.ScreenPointOfPart(slider.GetComponent<RectTransform>()!), moves: 4);
        Assert.InRange(Visitor.UserData.SoundVolume, 0.4f, 0.6f);

        var english = SettingWindow.Instance.Logics[1];
        Assert.Equal(LanguageId.English, english.LanguageId);
        var point = BootedGame.ScreenPointOfPart(english.Asset!.GetComponent<RectTransform>()!);
        // The tap must switch the menu behind the window too, not just the stored language.
        game.Tap(point.X, point.Y);
        Assert.Equal(LanguageId.English, Visitor.UserData.LanguageId);
        Assert.Equal("New Game", MenuLabel("startBtn"));

        // A point near the screen's corner, outside the window.
        game.Tap(60f, 60f);
        game.Settle();
        Assert.Null(Visitor.Window!.TopWindow);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void InTheFirstLevel_TheMapPulsesItsNode_AndALockedNodeIgnoresAClick()
    {
        // The save names Level_A1 alone, which leaves Level_B3 locked on the map.
        using var game = new BootedGame(new PreparedSave { Levels = ["Level_A1"] }.WriteTo);
        ContinueInto(game, "Level_A1");

        OpenMap(game);
        var node = BootedGame.Find("Level_A1")!.GetComponent<MapNode>()!;
        Assert.True(node.currentImg!.sceneObject.activeSelf);
        // A running tween on the marker's transform is the pulse.
        Assert.True(Tween.IsTweening(node.currentImg.transform));

        game.TapPart("Level_B3");
        // Gives a wrongly accepted click a full second to close the map or change the scene.
        game.Host.StepSeconds(1f);

        Assert.False(MapWindow.Instance.Clicked);
        Assert.Same(MapWindow.Instance, Visitor.Window!.TopWindow);
        Assert.Equal("Level_A1", SceneManager.GetActiveScene().name);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void AVisitedLevelsNode_ClosesTheMap_AndLoadsItsLevel()
    {
        // Adds the scene file to the shipped content, without which the node would have no level
        // to load.
        var content = new Dictionary<string, string> { ["Scenes/Level_A2.scene.json"] = SecondLevelScene };
        // Both levels count as visited. Continue leads into Level_A1, the last in the list, so the
        // node of Level_A2 is a move to another level.
        using var game = new BootedGame(new PreparedSave { Levels = ["Level_A2", "Level_A1"] }.WriteTo, content);
        ContinueInto(game, "Level_A1");
        OpenMap(game);

        game.TapPart("Level_A2");
        game.Host.StepSeconds(0.3f);
        // The map is still on top 0.3 s after the tap; it has closed by the time the new scene is
        // there.
        Assert.Same(MapWindow.Instance, Visitor.Window!.TopWindow);

        game.WaitForScene("Level_A2", MainView.Instance);
        Assert.Null(Visitor.Window.TopWindow);
        Assert.Equal("Level_A2", LevelMapSaveData.Instance.CurrentLevel);
        Assert.Empty(game.Host.Log.Errors);
    }

    private static void EnterMenu(BootedGame game, bool containsGame)
    {
        game.WaitForTutorial();
        // Written before the change of flow, so the menu finds it when it opens; ContinueInto
        // needs it true to tap the continue button.
        Visitor.SaveData.Default.SetBool(GameController.ContainsGameKey, containsGame);
        Visitor.Flow.Change<FlowMenu>();
        game.WaitForScene(FlowMenu.MenuScene, MenuView.Instance);
    }

    private static void ContinueInto(BootedGame game, string level)
    {
        EnterMenu(game, containsGame: true);
        game.TapPart("continueBtn");
        game.WaitForScene(level, MainView.Instance);
    }

    private static void OpenMap(BootedGame game)
    {
        game.TapPart("mapBtn");
        game.WaitUntil(() => MapWindow.Instance.IsShowed, "The map");
    }

    /// <summary>
    /// Reads the text under the button in the scene, so it shows what the player sees after a
    /// language switch.
    /// </summary>
    private static string MenuLabel(string button) => BootedGame.Find(button)!.transform.Find("Label")!.GetComponent<Text>()!.text;
}
