/*
 * Opens a panel on a save whose text for that panel is broken in some way, and compares what the
 * panel shows with what could be read from it. Each row of the table goes through the same test,
 * which picks the room, key and entry by panel name, puts the text into a prepared save, and turns
 * the panel's state into one comma-separated string.
 */
using Engine;
using Game.Tests.MiniGames;
using Game.Tests.MiniGames.G3;
using Game.Tests.MiniGames.Placement;
using Tarn.Framework.Core;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Placement;

/// <summary>Saved input of the toy box and the radio that cannot be read whole: what is readable is restored, the rest starts as the scene has it, with one warning naming the key.</summary>
public sealed class DamagedSavedInputTests : IDisposable
{
    /// <summary>
    /// Null until the test builds it, so Dispose also copes with a test that fails earlier.
    /// </summary>
    private PanelHarness? walk;

    public void Dispose() => walk?.Dispose();

    /// <summary>
    /// Text that does not parse as an array is refused whole, even if its first record is complete.
    /// In a good array each record stands alone: an unknown id, a position that is missing or not a
    /// number, or 1e39, which is beyond a float's range, costs only that record. Several bad
    /// records still give one warning. For the radio, too few entries warn, while a fifth one is
    /// ignored silently.
    /// </summary>
    public static TheoryData<string, string, string, int> Inputs => new()
    {
        // panel, saved text, the props' local x (Rockets to Bottle) or the sliders' values, warnings
        { "box", "", "-0.3,0.3,-0.5,0.4,0", 0 },
        { "box", "not json", "-0.3,0.3,-0.5,0.4,0", 1 },
        { "box", "{\"itemPropID\":0}", "-0.3,0.3,-0.5,0.4,0", 1 },
        { "box", "[{\"itemPropID\":0,\"localPos\":{\"x\":1,\"y\":0,\"z\":0}}", "-0.3,0.3,-0.5,0.4,0", 1 },
        { "box", "[{\"itemPropID\":0,\"localPos\":{\"x\":1,\"y\":0,\"z\":0}},{\"itemPropID\":1,\"localPos\":{\"x\":\"NaN\",\"y\":0,\"z\":0}}]", "1,0.3,-0.5,0.4,0", 1 },
        { "box", "[{\"itemPropID\":9,\"localPos\":{\"x\":1,\"y\":0,\"z\":0}},{\"itemPropID\":2,\"localPos\":{\"x\":1e39,\"y\":0,\"z\":0}},{\"itemPropID\":3}]", "-0.3,0.3,-0.5,0.4,0", 1 },
        { "box", "[{\"itemPropID\":3,\"localPos\":{\"x\":1,\"y\":0,\"z\":0}}]", "-0.3,0.3,-0.5,1,0", 0 },
        { "radio", "", "92,92,92,92", 0 },
        { "radio", "[\"96\"", "92,92,92,92", 1 },
        { "radio", "[\"96\",\"105\"]", "96,105,92,92", 1 },
        { "radio", "[\"96\",\"97\",3,null]", "96,92,92,92", 1 },
        { "radio", "[\"96\",\"105\",\"88\",\"101\",\"88\"]", "96,105,88,101", 0 },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void ReadableRecordsAreRestored_TheRestStartAsTheSceneHasThem_WithOneWarningNamingTheKey(string panel, string saved, string shown, int warnings)
    {
        // The key serves twice, as the place of the saved text and as the word looked for in the
        // warnings.
        var (key, entry, id) = panel == "box"
            ? (PlacementRooms.SaveKey, PlacementRooms.Entry, PlacementRooms.Id)
            : (G3Rooms.RadioSaveKey, G3Rooms.RadioEntry, G3Rooms.RadioId);
        var room = panel == "box" ? PlacementRooms.Room : G3Rooms.Room;
        walk = new PanelHarness(new PreparedSave(room, [], [], new Dictionary<string, string> { [key] = saved }));
        var game = walk.OpenPanel(entry).miniGame!;

        // The props' x is rounded to three places and written in the invariant culture, so float
        // noise or a decimal comma cannot upset the comparison. Only the first five props are
        // compared.
        var input = game switch
        {
            D1Game box => string.Join(",", box.items.Take(5).Select(item => MathF.Round(item.transform.localPosition.X, 3).ToString(System.Globalization.CultureInfo.InvariantCulture))),
            G3RadioGame radio => string.Join(",", radio.items.Select(item => item.handle!.value)),
            _ => throw new ArgumentException(game.GetType().Name),
        };

        Assert.Equal(shown, input);
        // Counts only warnings that name the key, so unrelated ones do not matter.
        Assert.Equal(warnings, walk.Host.Log.Warnings.Count(w => w.Contains(key)));
        // Bad input must neither solve the panel nor keep it from showing.
        Assert.False(Visitor.MiniGame.IsUnlock(id));
        Assert.True(game.sceneObject.activeInHierarchy);
        Assert.Empty(walk.Host.Log.Errors);
    }
}
