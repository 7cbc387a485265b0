using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.MiniGames.Tiles;

namespace Game.Tests.MiniGames.Tiles;

/// <summary>
/// The six shipped panels saving and restoring their input: a copy of each panel's template under an
/// inactive object, its saved input set before it starts, on the shipped content and a save file of its own.
/// </summary>
public sealed class TileSaveTests : IDisposable
{
    private readonly GameHost game = new();

    public TileSaveTests() => game.OpenSave();

    /// <summary>Per panel, damaged input: unreadable text, a short array, a number outside the tile's values, and which tiles then take their empty-content value.</summary>
    public static TheoryData<string, string> Damage()
    {
        var cases = new TheoryData<string, string>();
        foreach (var name in TilePanel.Names)
        {
            foreach (var damage in new[] { "unreadable", "short", "outside", "not a number" })
            {
                cases.Add(name, damage);
            }
        }

        return cases;
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(TilePanel.Names), MemberType = typeof(TilePanel))]
    public void TheSolutionRestoredRunsNoCheck_TheFirstNoticeAfterItDoes_AndLeavingWritesTheArray(string name)
    {
        var panel = TilePanel.Named(name);
        var solution = Open(panel, "").Solution;
        var text = "[" + string.Join(",", solution) + "]";

        var (restored, _) = Open(panel, text);
        var values = TilePanel.Values(restored);
        var solvedByRestore = Visitor.MiniGame.IsUnlock(panel.Id);
        Leave(restored);
        var saved = MiniGameInputSaveData.Instance.GetData(panel.SaveKey, "");
        var (again, _) = Open(panel, saved);
        Notice(again);

        Assert.Equal(solution, values);
        Assert.False(solvedByRestore);
        Assert.Equal(text, saved);
        Assert.True(Visitor.MiniGame.IsUnlock(panel.Id));
        Assert.Empty(game.Host.Log.Warnings);
    }

    [Theory]
    [MemberData(nameof(TilePanel.Names), MemberType = typeof(TilePanel))]
    public void EmptyInputGivesTheStartValues_OrTheScenesWhereThePanelHasNone(string name)
    {
        var panel = TilePanel.Named(name);
        var scene = TilePanel.Values(Template(panel));

        var (opened, _) = Open(panel, "");

        Assert.Equal(panel.Start?.Invoke(opened) ?? scene, TilePanel.Values(opened));
        Assert.NotEqual(panel.Correct(opened), TilePanel.Values(opened));
        Assert.Empty(game.Host.Log.Warnings);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedInputGivesTheTilesItLacksTheirEmptyValue_WithOneWarningNamingTheKey_AndNoCheck(string name, string damage)
    {
        var panel = TilePanel.Named(name);
        var (fresh, solution) = Open(panel, "");
        var empty = TilePanel.Values(fresh);
        Leave(fresh);
        var last = solution.Count - 1;
        var (text, expected) = damage switch
        {
            "unreadable" => ("[1,2", empty),
            "short" => ("[" + string.Join(",", solution.Take(last)) + "]", solution.Take(last).Append(empty[last]).ToList()),
            "outside" => ("[99," + string.Join(",", solution.Skip(1)) + "]", solution.Skip(1).Prepend(empty[0]).ToList()),
            _ => ("[\"x\"," + string.Join(",", solution.Skip(1)) + "]", solution.Skip(1).Prepend(empty[0]).ToList()),
        };

        var (opened, _) = Open(panel, text);

        Assert.Equal(expected, TilePanel.Values(opened));
        Assert.Contains(panel.SaveKey, Assert.Single(game.Host.Log.Warnings));
        Assert.False(Visitor.MiniGame.IsUnlock(panel.Id));
        Assert.Empty(game.Host.Log.Errors);
    }

    /// <summary>Raises one change notice as a tile would: the panel's local event, or a tile's own callback.</summary>
    private static void Notice(MiniGame panel)
    {
        switch (panel)
        {
            case B2LeftDoorGame:
                MiniGame.PostEvent(B2LeftDoorGame.EventName.StateChange);
                break;
            case CDoorGame:
                MiniGame.PostEvent(CDoorGame.EventName.SymbolChange);
                break;
            case FGame:
                MiniGame.PostEvent(FGame.EventName.StateChange);
                break;
            default:
                panel.GetComponentInChildren<NoticeTile>()!.OnValueChange!.Invoke();
                break;
        }
    }

    private static MiniGame Template(TilePanel panel) =>
        Resources.Load<SceneObject>("MiniGames/" + TypeName(panel))!.GetComponent<MiniGame>()!;

    private static string TypeName(TilePanel panel) => panel.Id switch
    {
        "B2_leftDoorGame" => nameof(B2LeftDoorGame),
        "C_doorGame" => nameof(CDoorGame),
        "F_game" => nameof(FGame),
        "G5_doorGame" => nameof(G5DoorGame),
        "G7_game" => nameof(G7Game),
        _ => nameof(G8Game),
    };

    /// <summary>A copy of the panel's template, started on <paramref name="input"/> as its saved input; and its solution.</summary>
    private (MiniGame Panel, IReadOnlyList<int> Solution) Open(TilePanel panel, string input)
    {
        MiniGameInputSaveData.Instance.SetData(panel.SaveKey, input);
        var holder = new SceneObject("Panel");
        holder.SetActive(false);
        var copy = EngineObject.Instantiate(Resources.Load<SceneObject>("MiniGames/" + TypeName(panel))!, holder.transform)!;
        holder.SetActive(true);
        game.Host.Step();
        var opened = copy.GetComponent<MiniGame>()!;
        return (opened, panel.Correct(opened));
    }

    /// <summary>Disables and destroys the panel, as leaving its room does; leaving saves its input.</summary>
    private void Leave(MiniGame panel)
    {
        EngineObject.Destroy(panel.transform.parent!.sceneObject);
        game.Host.Step();
    }
}
