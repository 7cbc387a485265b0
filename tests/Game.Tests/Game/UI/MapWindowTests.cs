/*
 * Checks the level map's node states, its rules for accepting a click, and its two ways of
 * closing. The constructor prepares a save with two visited levels and puts a recording level
 * manager in place, so a level change shows up as a journal line and no scene is loaded. Open
 * shows the map with a fade and waits for it, Click sends a pointer click to a node's screen
 * point, and Node gives access to the state behind it. The timing checks step to just before and
 * just after the delayed load.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Motions;
using Tarn.Game.Core.Ids;
using Tarn.Game.Core.Levels;
using Tarn.Game.UI.Map;
using Tarn.Game.UI.Windows;

namespace Game.Tests.Game.UI;

/// <summary>
/// The shipped level map over a save that visited "Level_A1" and "Level_A2" (the second current), with
/// a level manager that only writes down what it is asked to load. Nodes are clicked at their screen points.
/// </summary>
public sealed class MapWindowTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly ShippedScreens screens;
    private readonly List<string> journal = new();

    public MapWindowTests()
    {
        // The save has to be open before levels are entered into it. The level entered last
        // becomes the current one, so the order of the two calls makes it Level_A2.
        game.OpenSave();
        screens = new ShippedScreens();
        Visitor.Level = new RecordingLevelManager(journal);
        LevelMapSaveData.Instance.EnterLevel("Level_A1");
        LevelMapSaveData.Instance.EnterLevel("Level_A2");
    }

    public void Dispose()
    {
        // Released in reverse order of creation: the screens go before the game host they were
        // built on.
        screens.Dispose();
        game.Dispose();
    }

    private static MapWindow Map => MapWindow.Instance;

    [Fact]
    public void TheMapHoldsOneNodeForEveryPlayableLevel()
    {
        Open();
        // Both lists are sorted the same way, so only their content matters; a missing, surplus or
        // duplicate node fails the comparison.
        var shown = Map.Asset!.GetComponentsInChildren<MapNode>().Select(n => n.levelName).Order(StringComparer.Ordinal);
        var playable = Enum.GetNames<ELevel>().Except([nameof(ELevel.None), nameof(ELevel.GameOverScene), nameof(ELevel.Level_Teach)]).Order(StringComparer.Ordinal);

        Assert.Equal(playable, shown);
    }

    /// <summary>
    /// The rows cover the current level, one visited earlier, and one never visited, which has to
    /// be locked.
    /// </summary>
    [Theory]
    [InlineData("Level_A2", true, true)]
    [InlineData("Level_A1", true, false)]
    [InlineData("Level_B3", false, false)]
    public void OpeningShowsEachNodesStateAtNativeSize_AndPulsesTheMarkerOnlyOnTheCurrentLevel(string level, bool unlocked, bool current)
    {
        Open();
        var node = Node(level);
        var marker = node.currentImg!;

        Assert.Equal(unlocked, node.IsUnlocked);
        Assert.Same(unlocked ? node.unlockedIcon : node.lockedIcon, node.stateIcon!.sprite);
        Assert.Equal(new Vector2(64f, 64f), node.stateIcon.rectTransform.sizeDelta);
        Assert.Equal(current, marker.sceneObject.activeSelf);
        Assert.Equal(current, Tween.IsTweening(marker.transform));
        // Gives the pulse time to grow the marker past 1.05; on the other nodes it must not grow
        // that far.
        game.Host.StepSeconds(0.9f);
        Assert.Equal(current, marker.transform.localScale.X > 1.05f);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("current")]
    [InlineData("already clicked")]
    [InlineData("unlocked other")]
    public void OnlyAnUnlockedOtherLevel_TheFirstOfTheShowing_LoadsOnce600msLater_AndClosesTheMapWithoutItsFade(string click)
    {
        Open();
        if (click == "already clicked")
        {
            // Sets the flag that an accepted click leaves behind, so the otherwise valid click on
            // Level_A1 must be refused.
            Map.Clicked = true;
        }

        var target = click switch { "locked" => "Level_B3", "current" => "Level_A2", _ => "Level_A1" };
        Click(target);
        // After an accepted click Level_A2 is an unlocked level that is no longer current, so only
        // the limit of one change per showing can refuse this second click.
        Click("Level_A2");

        var accepted = click == "unlocked other";
        Assert.Equal(accepted ? "Level_A1" : "Level_A2", Map.CurrentLevel);
        Assert.Equal(accepted, Node("Level_A1").currentImg!.sceneObject.activeSelf);
        // The load is due 0.6 s after the click: nothing may have happened at 0.5 s, and the next
        // step reaches 0.65 s.
        game.Host.StepSeconds(0.5f);
        Assert.Empty(journal);
        Assert.True(Map.IsOpen);
        game.Host.StepSeconds(0.15f);

        Assert.Equal(accepted ? ["load Level_A1"] : [], journal);
        Assert.Equal(!accepted, Map.IsOpen);
        // The asset is already inactive just after the load; a closing fade would still keep it
        // active.
        Assert.Equal(!accepted, Map.Asset!.activeSelf);
        game.Host.StepSeconds(1f);
        Assert.Equal(accepted ? 1 : 0, journal.Count);
    }

    [Fact]
    public void ANewShowingHighlightsTheSavedLevelAgain_AndAllowsAnotherChange()
    {
        Open();
        Click("Level_A1");
        game.Host.StepSeconds(0.7f);
        Assert.False(Map.IsOpen);

        Open();
        // The recording manager never enters the loaded level into the save, so the save still
        // names Level_A2 and a new showing must return to it.
        Assert.Equal("Level_A2", Map.CurrentLevel);
        Assert.False(Map.Clicked);
        Click("Level_A1");
        game.Host.StepSeconds(0.7f);

        Assert.Equal(["load Level_A1", "load Level_A1"], journal);
    }

    [Fact]
    public void DisablingANodeKillsThePulse_AndPutsTheMarkerBackToScale1()
    {
        Open();
        var node = Node("Level_A2");
        game.Host.StepSeconds(0.3f);
        Assert.True(node.currentImg!.transform.localScale.X > 1f);

        // Switches the node off in the middle of a pulse, so the marker's scale is above 1 and has
        // to be reset explicitly.
        node.sceneObject.SetActive(false);

        Assert.False(Tween.IsTweening(node.currentImg.transform));
        Assert.Equal(Vector3.One, node.currentImg.transform.localScale);
        Assert.False(node.currentImg.sceneObject.activeSelf);
    }

    [Fact]
    public void ATouchOutsideClosesTheMapWithItsFade()
    {
        Open();

        game.Host.Click(new Vector2(60f, 60f));
        game.Host.StepSeconds(0.2f);

        // The window counts as closed as soon as the touch is handled, while its asset stays
        // active until the fade has ended.
        Assert.False(Map.IsOpen);
        Assert.True(Map.Asset!.activeSelf);
        Assert.InRange(Map.GetComponent<CanvasGroup>()!.alpha, 0.05f, 0.95f);
        game.Host.StepSeconds(0.5f);
        Assert.False(Map.Asset.activeSelf);
        Assert.Empty(journal);
    }

    private void Open()
    {
        Visitor.Window!.Open(Map, new FadeUIMotion());
        Assert.True(game.Host.StepUntil(() => Map.IsShowed), "The map did not show.");
    }

    private void Click(string level)
    {
        // The click goes through the host's pointer input at the node's position, so the node has
        // to be reachable on screen.
        var point = BootedGame.ScreenPointOfPart(level);
        game.Host.Click(point);
    }

    /// <summary>
    /// Finds a node by its object name, which has to equal the level name; a missing node throws
    /// here.
    /// </summary>
    private static MapNode Node(string level) => SceneObject.Find(level)!.GetComponent<MapNode>()!;
}
