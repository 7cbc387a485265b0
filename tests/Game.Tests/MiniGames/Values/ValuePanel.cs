using System.Numerics;
using Engine;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.Values;

/// <summary>One input of a value panel as the player sets it: tapped a number of times, or dragged from one point to another.</summary>
public readonly record struct ValueMove(Vector3 At, int Taps, Vector3? DragTo)
{
    /// <summary>Whether the input is not yet at its correct value.</summary>
    public bool IsNeeded => Taps > 0 || (DragTo is { } to && to != At);
}

/// <summary>
/// One shipped value panel as its tests know it: room, id, save key, the entry that opens it and
/// the moves that solve it from its present input, worked out by the code's own rules (a wheel counts
/// up by one and wraps after 9, a dial steps by one and wraps after 8, a slider takes the value
/// <see cref="DragAdsorbHandle.GetValue"/> gives at a point).
/// </summary>
public sealed record ValuePanel(string Room, string Id, string SaveKey, string Entry, Func<MiniGame, IReadOnlyList<ValueMove>> Plan)
{
    /// <summary>The room's way on, shown once the panel is solved.</summary>
    public const string Exit = "Doorway";

    /// <summary>Seconds after a tap or a drag that outlast every piece's animation.</summary>
    public const float Settle = 0.4f;

    public static readonly ValuePanel A1 = new("Level_A1", "A1_flower", "A1GamePassword_Input", "Planter", game =>
        ((A1Game)game).items.Select(item => new ValueMove(item.numberSelector!.transform.position, WheelClicks(item.numberSelector.Number, item.correctValue), null)).ToList());

    public static readonly ValuePanel A3 = new("Level_A3", "A3_refrigerator", "A3Game_Input", "Fridge lock", game => Slides(((A3Game)game).items));

    public static readonly ValuePanel A4 = new("Level_A4", "A4_doorGame", "A4Game_Input", "Door lock", game => Slides(((A4DoorGame)game).items));

    public static readonly ValuePanel G = new("Level_G", "G_doorGame", "GDoorGame_Input", "Dial lock", game =>
        ((GDoorGame)game).items.Select(item => new ValueMove(item.clock!.transform.position, DialClicks(item.clock.CurrentIndex, item.correctValue), null)).ToList());

    public static IEnumerable<ValuePanel> All => [A1, A3, A4, G];

    /// <summary>Clicks from one digit to another, one digit up per click, 0 after 9.</summary>
    public static int WheelClicks(int from, int to) => ((to - from) % 10 + 10) % 10;

    /// <summary>Clicks from one step to another, one step on per click, 1 after 8.</summary>
    public static int DialClicks(int from, int to) => ((to - from) % 8 + 8) % 8;

    /// <summary>The snap point whose place the points answer with the value, found by standing the handle on each point in turn; none when no point gives it.</summary>
    public static Transform? PointOf(DragHandle handle, string value)
    {
        var home = handle.transform.position;
        try
        {
            foreach (var info in handle.handle!.infos)
            {
                handle.transform.position = info.transform!.position;
                if (handle.handle.GetValue(handle) == value)
                {
                    return info.transform;
                }
            }

            return null;
        }
        finally
        {
            handle.transform.position = home;
        }
    }

    public override string ToString() => Room;

    private static IReadOnlyList<ValueMove> Slides(SnapSliderGame.ItemInfo[] items) =>
        items.Select(item => new ValueMove(item.handle!.transform.position, 0, PointOf(item.handle, item.correctValue)!.position)).ToList();
}
