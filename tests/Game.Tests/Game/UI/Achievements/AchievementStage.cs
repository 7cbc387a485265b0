using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Social;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Ids;
using Tarn.Game.UI.Achievements;
using Tarn.Game.UI.Motions;
using Tarn.Game.UI.Windows;

namespace Game.Tests.Game.UI.Achievements;

/// <summary>
/// The shipped achievements window headless, opened as the title menu opens it (a 0.5 s delay
/// motion): the shipped content and a save file of its own, the window services over an overlay
/// canvas (screen pixels are world units), achievements kept in memory. An achievement table of the
/// test's own replaces the shipped one while the stage lives. Pieces are found and placed through the
/// puzzle manager before <see cref="Open"/>; tiles are dragged by the mouse.
/// </summary>
public sealed class AchievementStage : IDisposable
{
    public const float MotionSeconds = 0.5f;

    /// <summary>How far the pointer moves to begin a drag: past the engine's threshold.</summary>
    private static readonly Vector2 DragStart = new(12f, 0f);

    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(30);

    private readonly GameHost game = new();
    private readonly ShippedScreens screens;
    private readonly InMemoryConfigTexts? table;

    public AchievementStage(string? achievementTable = null)
    {
        game.OpenSave();
        if (achievementTable is not null)
        {
            table = new InMemoryConfigTexts(new Dictionary<string, string> { [AchievementCfg.Resource] = achievementTable });
            AchievementCfg.Instance.LoadFile(AchievementCfg.Resource);
        }

        screens = new ShippedScreens();
        SocialManager.Internal_ResetInstance();
        Visitor.Social.Init(new MemorySocialPlatform(), null);
    }

    public GameHost Game => game;

    public HeadlessHost Host => game.Host;

    public static AchievementWindow Window => AchievementWindow.Instance;

    public static AchievementViewLogic List => Window.ListPage!;

    public static AchievementPuzzleViewLogic Board => Window.BoardPage!;

    public static AchievementPuzzleManager Puzzles => AchievementPuzzleManager.Instance;

    /// <summary>The name of track 0's animation on the frame and whether it loops.</summary>
    public static (string Name, bool Loop) FrameAnimation
    {
        get
        {
            var entry = Window.GetComponent<UISkeletonGraphic>("skAnim")!.AnimationState?.GetCurrent(0);
            return (entry?.Animation.Name ?? string.Empty, entry?.Loop ?? false);
        }
    }

    public static bool ViewShown => Window.GetChild("view")!.sceneObject.activeSelf;

    /// <summary>Opens the window and returns at once.</summary>
    public void StartOpening() => Visitor.Window!.Open(Window, new DelayUIMotion(MotionSeconds));

    /// <summary>Opens the window and steps until it is reported shown and its content shows.</summary>
    public void Open()
    {
        StartOpening();
        WaitUntil(() => Window.IsShowed && ViewShown, "The window shown");
    }

    /// <summary>Closes the window with its motion and steps until it has closed.</summary>
    public void Close()
    {
        Visitor.Window!.Close(Window, true);
        WaitUntil(() => Window.Asset is { activeSelf: false }, "The window closed");
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds. Templates are read off the main thread,
    /// so a wait asks rather than counts frames; it gives up after a generous real time.
    /// </summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < GiveUpAfter, what + " did not happen.");
            Host.Step();
        }
    }

    /// <summary>A click at the centre of the window's part at <paramref name="path"/>.</summary>
    public void TapPart(string path) => Host.Click(PointOf(Window.GetComponent<RectTransform>(path)!));

    public static Vector2 PointOf(RectTransform rect) => BootedGame.ScreenPointOfPart(rect);

    public static RectTransform Slot(int index) => Window.GetComponent<RectTransform>(ShippedPuzzleBoard.SlotsPath + index)!;

    public static PuzzleLogic Piece(EPuzzlePiece piece) => Board.Pieces.Single(p => p.PuzzleID == piece.ToString());

    /// <summary>Finds the pieces and puts each on its slot, where it would have glided; -1 leaves it loose where it was found.</summary>
    public static void Place(params (EPuzzlePiece Piece, int Slot)[] pieces)
    {
        foreach (var (piece, slot) in pieces)
        {
            Puzzles.PickUp(piece);
            Puzzles.SetIndex(piece.ToString(), slot);
            if (slot >= 0)
            {
                Puzzles.SetPos(piece.ToString(), ShippedPuzzleBoard.SlotPosition(slot));
            }
        }
    }

    /// <summary>Finds all twelve pieces in their slots but the one of <paramref name="looseSlot"/>, which lies loose.</summary>
    public static EPuzzlePiece PlaceAllBut(int looseSlot)
    {
        var solution = AchievementPuzzleManager.CorrectIndex;
        for (var slot = 0; slot < solution.Count; slot++)
        {
            Place((solution[slot], slot == looseSlot ? -1 : slot));
        }

        return solution[looseSlot];
    }

    /// <summary>
    /// Grabs the tile at its centre, drags it so that its pivot would land on <paramref name="target"/>
    /// (a screen point) and releases there; the drag begins a few pixels off, so the pointer stays that
    /// far beside the pivot throughout.
    /// </summary>
    public void DragTile(PuzzleLogic piece, Vector2 target, bool release = true) => DragTile(Host, piece, target, release);

    /// <summary>As <see cref="DragTile(PuzzleLogic, Vector2, bool)"/> on any host.</summary>
    public static void DragTile(HeadlessHost host, PuzzleLogic piece, Vector2 target, bool release = true)
    {
        var grab = PointOf(piece.Rect!);
        host.MoveMouse(grab);
        host.PressMouseButton();
        host.Step();
        host.MoveMouse(grab + DragStart);
        host.Step();
        host.MoveMouse(target + DragStart);
        host.Step();
        if (release)
        {
            host.ReleaseMouseButton();
            host.Step();
        }
    }

    public void Dispose()
    {
        SocialManager.Internal_ResetInstance();
        screens.Dispose();
        if (table is not null)
        {
            table.Dispose();
            AchievementCfg.Instance.LoadFile(AchievementCfg.Resource);
        }

        game.Dispose();
    }
}
