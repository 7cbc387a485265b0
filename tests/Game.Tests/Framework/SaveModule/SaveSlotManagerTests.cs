/*
 * Exercises SaveSlotManager over two file stores: the game store, set as the default of
 * Visitor.SaveData, and a description store handed to Init. The constructor assigns both, loads
 * them and only then attaches its listeners, so the heard list holds just what a test itself
 * causes. Tests save, load, delete or fail a slot, then compare the manager's events and the
 * caller's callbacks with the files and descriptions left behind.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public sealed class SaveSlotManagerTests : IDisposable
{
    private readonly FileStoreHost files = new();
    private readonly HubSaveServices hub = new();
    private readonly SaveDataForFile game;
    private readonly SaveDataForFile descriptions;
    private readonly SaveSlotManager slots = new();
    private readonly List<string> heard = new();

    public SaveSlotManagerTests()
    {
        game = files.NewStore("savedata");
        descriptions = files.NewStore("slotDescription");
        Visitor.SaveData.Default = game;
        slots.Init(descriptions);
        FileStoreHost.Load(game);
        FileStoreHost.Load(descriptions);
        slots.OnSlotChangedHandle += slot => heard.Add($"changed {slot}");
        slots.OnSlotSaveSuccessHandle += slot => heard.Add($"saved {slot}");
        slots.OnSlotDeleteSuccessHandle += slot => heard.Add($"deleted {slot}");
    }

    public void Dispose()
    {
        hub.Dispose();
        files.Dispose();
    }

    [Fact]
    public void ASlotSaveWithInfo_KeepsTheDescription_AndSavesTheDescriptionStoreAtOnce()
    {
        game.SetString("level", "A1");

        slots.SaveSlot("s1", new SlotParamData { info = "Level A1" }, slot => heard.Add($"callback {slot}"), null);

        // The slot change is announced first, then the success event, and the caller's own
        // callback runs last.
        Assert.Equal(["changed s1", "saved s1", "callback s1"], heard);
        Assert.True(slots.HasSlot("s1"));
        Assert.Contains("A1", File.ReadAllText(game.GetFilePath("s1")));
        // The test never saves the description store, so finding the text on disk shows that
        // SaveSlot did. The map from slot to text is itself JSON kept as one string value, which
        // is why its quotes are escaped inside the file.
        Assert.Contains("\"SlotDescription\":\"{\\\"s1\\\":\\\"Level A1\\\"}\"", File.ReadAllText(descriptions.GetFilePath(null)));
        var data = slots.SlotDescriptionData!.GetSlotParamData("s1")!;
        Assert.Null(data.icon);
        Assert.Equal("Level A1", data.info);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void ASlotSaveWithoutInfo_StoresNoDescription(string? info)
    {
        // A null parameter and one with empty info must end alike: the slot is saved but gets no
        // description.
        slots.SaveSlot("s1", info is null ? null : new SlotParamData { info = info }, null, null);

        Assert.True(slots.HasSlot("s1"));
        Assert.False(slots.SlotDescriptionData!.HasSlotParam("s1"));
        // A slot without a description reads as null through GetSlotParamData but as an empty
        // string through GetSlotParam.
        Assert.Null(slots.SlotDescriptionData.GetSlotParamData("s1"));
        Assert.Equal("", slots.SlotDescriptionData.GetSlotParam("s1"));
        Assert.Equal(0, slots.SlotDescriptionData.ExistSlotCount);
    }

    [Fact]
    public void AScreenshot_IsReadBackWithTheDescription_AfterARestart()
    {
        var icon = new Texture2D(3, 3);
        slots.SaveSlot("s1", new SlotParamData { icon = icon, info = "with picture" }, null, null);

        // A new manager and a new store under the same name share no memory with the first pair,
        // so the text and the 3-pixel-wide picture must come from what was saved.
        var restarted = new SaveSlotManager();
        var store = files.NewStore("slotDescription");
        restarted.Init(store);
        FileStoreHost.Load(store);

        var data = restarted.SlotDescriptionData!.GetSlotParamData("s1")!;
        Assert.Equal(3, data.icon!.width);
        Assert.Equal("with picture", data.info);
    }

    [Fact]
    public void DeletingASlot_RemovesItsDescription_WhileTheScreenshotFileStays()
    {
        slots.SaveSlot("s1", new SlotParamData { icon = new Texture2D(2, 2), info = "x" }, null, null);
        // Drops the entries of the save above, leaving only those of the delete.
        heard.Clear();

        slots.DeleteSlot("s1", slot => heard.Add($"callback {slot}"));

        Assert.Equal(["changed s1", "deleted s1", "callback s1"], heard);
        Assert.False(slots.HasSlot("s1"));
        Assert.False(slots.SlotDescriptionData!.HasSlotParam("s1"));
        // The screenshot path belongs to the game store, and deleting the slot leaves that file in
        // place.
        Assert.True(File.Exists(game.GetCapturePath("s1")));
    }

    [Fact]
    public void LoadingASlot_MakesItTheMainData()
    {
        game.SetString("level", "A1");
        slots.SaveSlot("s1", null, null, null);
        // The main data moves on to B2 and is saved after the slot was written, so an A1 seen
        // later can only have come from the slot.
        game.SetString("level", "B2");
        game.SaveDataNow();
        var loaded = new List<string?>();
        slots.OnSlotLoadSuccessHandle += loaded.Add;

        slots.LoadSlot("s1", loaded.Add);

        // The event and the callback add to the same list, so two entries mean that each ran once.
        Assert.Equal(["s1", "s1"], loaded);
        Assert.Equal("A1", game.GetString("level", ""));
        // Loading the slot also rewrites the main file, the one with a null slot, so the loaded
        // state is there at the next start.
        Assert.Contains("A1", File.ReadAllText(game.GetFilePath(null)));
    }

    [Fact]
    public void ASlotSaveThatFails_ReachesTheEventAndTheCaller()
    {
        var failures = new List<string>();
        slots.OnSlotSaveFailHandle += (slot, reason) => failures.Add($"event {slot}");

        // The slash in the slot name makes the save fail. The info passed along must then not be
        // kept, or a description would exist for a slot that does not.
        slots.SaveSlot("a/b", new SlotParamData { info = "x" }, null, (slot, reason) => failures.Add($"callback {slot}"));

        Assert.Equal(["event a/b", "callback a/b"], failures);
        Assert.False(slots.SlotDescriptionData!.HasSlotParam("a/b"));
    }

    [Fact]
    public void Init_DisposesTheEarlierDescriptionStore_AndIsEnabledOnlyWithOne()
    {
        var next = files.NewStore("slotDescription2");

        slots.Init(next);
        FileStoreHost.Load(next);
        slots.SaveSlot("s1", new SlotParamData { info = "x" }, null, null);

        Assert.Contains("s1", next.GetString(SlotDescriptionData.SLOT_DESCRIPTION_KEY, ""));
        // After the second Init the earlier store must receive no more descriptions.
        Assert.DoesNotContain("s1", File.ReadAllText(descriptions.GetFilePath(null)));
        // Null is a valid argument: it switches the manager off and leaves no description data, so
        // callers have to check for null.
        slots.Init(null);
        Assert.False(slots.IsEnable);
        Assert.Null(slots.SlotDescriptionData);
    }
}
