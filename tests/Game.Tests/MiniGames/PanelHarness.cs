using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Game.UI.Views;
using Tarn.Game.World.MiniGames;

namespace Game.Tests.MiniGames;

/// <summary>
/// The shipped game started headless on a <see cref="PreparedSave"/> and walked by the player's
/// road into the save's level: the teaching sign, then "continue" on the title menu. Taps and drags
/// land at world points of the level, seen through the scene camera; panels open through their
/// entries; the save file is read back from disk. Dispose it at the end of each test.
/// </summary>
public sealed class PanelHarness : IDisposable
{
    /// <summary>Starts the game on the save and walks into its level: the teaching sign, then "continue".</summary>
    public PanelHarness(PreparedSave save)
    {
        Game = new BootedGame(save.WriteTo);
        Game.WaitForScene("Level_Teach", TeachView.Instance);
        Game.TapObject("Sign");
        Game.WaitForScene("MenuScene", MenuView.Instance);
        Game.TapPart("continueBtn");
        Game.WaitForScene(save.Level, MainView.Instance);
    }

    private PanelHarness(BootedGame game) => Game = game;

    public BootedGame Game { get; }

    public HeadlessHost Host => Game.Host;

    /// <summary>A new game from start-up: the teaching sign, "start" on the title menu, the title card, into "Level_A1".</summary>
    public static PanelHarness NewGame()
    {
        var game = new BootedGame();
        game.WaitForScene("Level_Teach", TeachView.Instance);
        game.TapObject("Sign");
        game.WaitForScene("MenuScene", MenuView.Instance);
        game.TapPart("startBtn");
        game.WaitForScene("Level_A1", MainView.Instance);
        return new PanelHarness(game);
    }

    /// <summary>Steps until <paramref name="scene"/> is the active scene with the in-game view shown, then lets the fade end.</summary>
    public void WaitForRoom(string scene) => Game.WaitForScene(scene, MainView.Instance);

    /// <summary>The screen pixel (origin bottom-left) of a world point through the scene camera.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var point = Visitor.SceneCamera!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>A left click at the world point.</summary>
    public void TapAt(Vector3 world)
    {
        var point = ScreenOf(world);
        Game.Tap(point.X, point.Y);
    }

    /// <summary>A left click at the centre of the named object.</summary>
    public void Tap(string objectName) => TapAt(CentreOf(objectName));

    /// <summary>Presses at one world point, moves to the other in <paramref name="moves"/> frames and releases there.</summary>
    public void DragAt(Vector3 from, Vector3 to, int moves = 10) => Host.Drag(ScreenOf(from), ScreenOf(to), moves);

    /// <summary>The object a tap at the world point reaches first (UI above the scene, then the nearest collider); null when none.</summary>
    public static SceneObject? FirstHitAt(Vector3 world)
    {
        var hits = EventSystem.current.RaycastAll(ScreenOf(world));
        return hits.Count > 0 ? hits[0].sceneObject : null;
    }

    /// <summary>The centre of the named active object.</summary>
    public static Vector3 CentreOf(string objectName) => Object(objectName).transform.position;

    /// <summary>Taps the named entry and waits until its panel is open and its show tween has run.</summary>
    public MiniGameRoot OpenPanel(string entryName)
    {
        var root = Object(entryName).GetComponent<MiniGameEntry>()?.miniGameRoot
            ?? throw new InvalidOperationException($"{entryName} is not a puzzle entry with a panel.");
        Tap(entryName);
        Game.WaitUntil(() => root.IsActive, $"The panel of {entryName} opening");
        Host.StepSeconds(0.5f);
        return root;
    }

    /// <summary>The text stored under the key in the save file on disk; null when absent. Unsaved changes are not there yet.</summary>
    public string? SavedText(string key)
    {
        var file = Path.Combine(Game.SaveFolder, "savedata.sav");
        return File.Exists(file) ? JsonUtil.FromJson<Dictionary<string, string>>(File.ReadAllText(file))?.GetValueOrDefault(key) : null;
    }

    public void Dispose() => Game.Dispose();

    private static SceneObject Object(string name) => BootedGame.Find(name) ?? throw new InvalidOperationException("No active object " + name);
}
