/*
 * Covers the sections that live inside a save store: their children, their dirty flags and the
 * state they keep as JSON under a key. TraceSection records the order of hooks, while NotesSection
 * holds real state. Tests register one with a FakeSaveData and then load, save or delete through
 * that store. The load matters for NotesSection, because it is what gives the section a State,
 * empty if nothing was stored.
 */
using Game.Tests.Support;

namespace Game.Tests.Framework.SaveModule;

public class SubSaveDataTests
{
    private readonly LogCapture log = new();
    private readonly List<string> trace = new();

    private TraceSection NewSection(string name) => new() { Trace = trace, Name = name };

    [Fact]
    public void Children_FollowEveryStepAfterTheirParent_AndGetItsOwner()
    {
        var parent = NewSection("parent");
        var child = NewSection("child");
        parent.CreateChildren(child);
        // Adding the same child again must change nothing, or each child line below would appear
        // twice.
        parent.CreateChildren(child);
        var store = new FakeSaveData { Trace = trace };

        store.RegisterSubData(parent);
        store.LoadData(null, null);
        store.DeleteAll();

        // The test never asks for a save; the save lines appear because a successful load is
        // followed by one. In each step the parent's hook runs before the child's, and the deleted
        // hooks wait until the backend has finished.
        Assert.Equal(
            [
                "parent init()", "child init()", "backend load()", "parent load-after()", "child load-after()",
                "parent save-before()", "child save-before()", "backend save()", "parent save-after()", "child save-after()",
                "backend delete all", "parent deleted()", "child deleted()",
            ],
            trace);
        Assert.Same(store, child.Owner);
    }

    [Fact]
    public void ADirtyChild_MakesItsParentDirty_UntilTheOwnerSaves()
    {
        var parent = NewSection("parent");
        var child = NewSection("child");
        parent.CreateChildren(child);
        var store = new FakeSaveData { Trace = trace };
        store.RegisterSubData(parent);

        // Only the child is marked, yet the parent reports dirty through it and the store through
        // the parent. The single save below clears all three.
        child.SetDirty();
        Assert.True(parent.IsDirty);
        Assert.True(store.IsSubDataDirty);

        store.SaveDataNow();

        Assert.False(child.IsDirty);
        Assert.False(parent.IsDirty);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void SetDirtyWithAValue_SkipsTheHook_WhileSetDirtyRunsIt()
    {
        var section = NewSection("section");

        // The overload that takes a value sets the flag silently, so the one trace line below
        // comes from the call without arguments.
        section.SetDirty(true);
        Assert.Empty(trace);
        section.SetDirty();

        Assert.Equal(["section dirty()"], trace);
        Assert.True(section.IsDirty);
    }

    [Fact]
    public void DeletingTheOwnersData_ResetsTheState_AndADirtySectionStaysDirty()
    {
        var store = new FakeSaveData();
        var notes = new NotesSection();
        store.RegisterSubData(notes);
        store.LoadData(null, null);
        notes.Add("key found");

        store.DeleteAll();

        // Deleting swaps in an empty state but does not count as a save, so the flag raised by Add
        // stays set.
        Assert.Empty(notes.State!.items);
        Assert.True(notes.IsDirty);
    }

    [Fact]
    public void SaveNow_SavesTheOwnerAtOnce_WithTheStateAsJson()
    {
        var store = new FakeSaveData();
        var notes = new NotesSection();
        store.RegisterSubData(notes);
        store.LoadData(null, null);
        notes.Add("key found");

        notes.SaveNow();

        // The first write is the save that follows the load and the second is SaveNow, so Add on
        // its own writes nothing.
        Assert.Equal(2, store.Writes);
        Assert.Equal("{\"items\":[\"key found\"]}", store.Values[NotesSection.Key]);
        Assert.False(notes.IsDirty);
    }

    /// <summary>
    /// A missing key and the JSON text "null" both yield no object, and the section then starts
    /// with a new empty state without logging an error.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("null", 0)]
    [InlineData("{\"items\":[\"a\",\"b\"]}", 2)]
    public void ReadState_GivesTheStoredState_OrANewEmptyOne(string? stored, int count)
    {
        var store = new FakeSaveData();
        if (stored is not null)
        {
            store.Values[NotesSection.Key] = stored;
        }

        var notes = new NotesSection();
        store.RegisterSubData(notes);
        store.LoadData(null, null);

        Assert.Equal(count, notes.State!.items.Count);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The cases are JSON that is cut off, valid JSON of the wrong shape (an array where an object
    /// is needed) and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"items\":[")]
    [InlineData("[1,2]")]
    [InlineData("not json")]
    public void ReadState_OfTextThatDoesNotFit_LogsAndStartsEmpty_AndTheLoadStillSucceeds(string stored)
    {
        var store = new FakeSaveData();
        store.Values[NotesSection.Key] = stored;
        var notes = new NotesSection();
        store.RegisterSubData(notes);
        var loaded = false;

        store.LoadData(_ => loaded = true, null);

        // The parse error has to stay inside the section: the caller still hears success, and the
        // log line names the key so that the bad entry can be found.
        Assert.True(loaded);
        Assert.Empty(notes.State!.items);
        Assert.Contains(log.Errors, line => line.Contains(NotesSection.Key));
    }

    [Fact]
    public void ASectionWithoutState_WritesNothing_AndTheKeyKeepsItsText()
    {
        var store = new FakeSaveData();
        store.Values[NotesSection.Key] = "{\"items\":[\"old\"]}";
        var notes = new NotesSection();
        store.RegisterSubData(notes);

        // Without a load the section has no state. Writing an empty one at this point would wipe
        // the text already stored under the key.
        store.SaveDataNow();

        Assert.Equal("{\"items\":[\"old\"]}", store.Values[NotesSection.Key]);
    }
}
