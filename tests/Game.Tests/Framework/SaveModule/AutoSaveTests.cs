/*
 * Checks when a save store writes by itself: at the interval, which the expected times put at 5
 * seconds of game time, and on application notices. Tests build a store with NewStore, which
 * records the time of a save in saveTimes, then move the clock with StepTo and compare the
 * recorded times. A successful LoadData writes back at once, so most expected lists begin with 0.
 * The game center is static and is cleared before and after a test.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

/// <summary>Automatic saving on the frame driver, stepped by hand in quarter seconds of game time.</summary>
public sealed class AutoSaveTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary floating point, so summed frame times hit values such as 5
    /// exactly and can be compared without a tolerance.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Filled when a save starts, so failed and unfinished saves are recorded as well.
    /// </summary>
    private readonly List<float> saveTimes = new();

    public AutoSaveTests()
    {
        host.Context.UseContent(FolderContentProvider.BesideExecutable());
        Visitor.GameCenter = null;
    }

    public void Dispose()
    {
        Visitor.GameCenter = null;
        host.Dispose();
    }

    private FakeSaveData NewStore()
    {
        var store = new FakeSaveData();
        // The event is hooked before the test loads the store, so the write-back of the load is
        // recorded too.
        store.OnSavingHandle += _ => saveTimes.Add(Time.time);
        return store;
    }

    /// <summary>Steps frames until game time reaches <paramref name="time"/>, running <paramref name="at"/> once it is there.</summary>
    private void StepTo(float time, Action? at = null)
    {
        // When the time is already reached no frame runs. The action comes after the last frame,
        // so a write made at 0.5 is first seen by the frame at 0.75.
        while (Time.time < time)
        {
            host.Step(Frame);
        }

        at?.Invoke();
    }

    [Fact]
    public void AWrite_IsSavedInTheFirstFrameAtTheInterval_AndTheNextSaveWaitsAFullInterval()
    {
        var store = NewStore();
        store.LoadData(null, null);

        // "A1" waits for the save at 5. "B2" comes one frame later and waits for 10. Nothing is
        // marked after that, so 15 and 20 pass without a save.
        StepTo(0.5f, () => store.SetString("level", "A1"));
        StepTo(5.25f, () => store.SetString("level", "B2"));
        StepTo(20f);

        Assert.Equal([0f, 5f, 10f], saveTimes);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void AMarkedSection_MakesItsOwnerSaveOnceTheIntervalHasPassed()
    {
        // Only the section is marked here, with no write to the store itself; the mark must reach
        // the owner and be cleared by its save.
        var store = NewStore();
        var section = new TraceSection();
        store.RegisterSubData(section);
        store.LoadData(null, null);

        StepTo(1f, section.SetDirty);
        StepTo(8f);

        Assert.Equal([0f, 5f], saveTimes);
        Assert.False(section.IsDirty);
    }

    [Fact]
    public void AfterAFailedFirstLoad_NothingIsSavedAutomatically()
    {
        var store = NewStore();
        // The outcome is set before loading, so there is no write-back at 0. The later write stays
        // marked, because saving over data that could not be read might destroy it.
        store.LoadOutcome = Outcome.Fail;
        store.LoadData(null, null);

        StepTo(0.5f, () => store.SetString("level", "A1"));
        StepTo(20f);

        Assert.Empty(saveTimes);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void WhileTheTimeScaleIsZero_NoSaveRuns()
    {
        var store = NewStore();
        store.LoadData(null, null);
        StepTo(0.5f, () => store.SetString("level", "A1"));
        StepTo(1f, () => Time.timeScale = 0f);

        // 80 frames of 0.25 would be 20 seconds, four intervals, but at time scale 0 the game time
        // stays at 1. Once the scale is back, the save comes at 5 as if there had been no pause.
        host.StepFrames(80, Frame);
        Assert.Equal([0f], saveTimes);
        Time.timeScale = 1f;
        StepTo(6f);

        Assert.Equal([0f, 5f], saveTimes);
    }

    [Fact]
    public void AFailedSave_IsRetriedAtTheNextInterval_UntilItSucceeds()
    {
        var store = NewStore();
        store.LoadData(null, null);
        // Set after the load, so the write-back at 0 still succeeds. The save at 5 fails and
        // leaves the store marked; the outcome changes at 9.75, just before the retry at 10.
        store.SaveOutcome = Outcome.Fail;

        StepTo(0.5f, () => store.SetString("level", "A1"));
        StepTo(9.75f, () => store.SaveOutcome = Outcome.Succeed);
        StepTo(20f);

        Assert.Equal([0f, 5f, 10f], saveTimes);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void ASaveStillRunning_IsNotJoinedByAnother()
    {
        var store = NewStore();
        store.LoadData(null, null);
        // The save started at 5 stays open, so the one due at 10 for "B2" is held back. It is
        // completed at 12 and, with the interval long over, the next frame at 12.25 saves.
        store.SaveOutcome = Outcome.Defer;

        StepTo(0.5f, () => store.SetString("level", "A1"));
        StepTo(5.25f, () => store.SetString("level", "B2"));
        StepTo(12f);
        Assert.Equal([0f, 5f], saveTimes);

        store.CompleteSave(true);
        StepTo(13f);
        Assert.Equal([0f, 5f, 12.25f], saveTimes);
    }

    [Fact]
    public void ADisposedStore_NoLongerSaves()
    {
        var store = NewStore();
        store.LoadData(null, null);
        Visitor.GameCenter = GameCenter.Create();
        host.Step(Frame);

        // Disposal must cut the store off from both triggers: the frame driver, stepped past the
        // interval, and the quit notice raised afterwards.
        store.Dispose();
        store.SetString("level", "A1");
        StepTo(10f);
        Visitor.GameCenter.Internal_OnApplicationQuit();

        Assert.Equal([0f], saveTimes);
    }

    /// <summary>
    /// The flag tells whether the notice must save. Pause and focus carry opposite values: true for
    /// pause and false for focus mean the application is leaving the foreground.
    /// </summary>
    public static TheoryData<string, Action<GameCenter>, bool> Notices => new()
    {
        { "quit", center => center.Internal_OnApplicationQuit(), true },
        { "pause", center => center.Internal_OnApplicationPause(true), true },
        { "focus lost", center => center.Internal_OnApplicationFocus(false), true },
        { "resume", center => center.Internal_OnApplicationPause(false), false },
        { "focus back", center => center.Internal_OnApplicationFocus(true), false },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void OnQuitPauseAndFocusLoss_EveryLoadedStoreSavesAtOnce_MarkedOrNot(string notice, Action<GameCenter> raise, bool saves)
    {
        var marked = NewStore();
        var unmarked = NewStore();
        var neverLoaded = NewStore();
        marked.LoadData(null, null);
        unmarked.LoadData(null, null);
        neverLoaded.LoadOutcome = Outcome.Fail;
        neverLoaded.LoadData(null, null);
        marked.SetString("level", "A1");
        Visitor.GameCenter = GameCenter.Create();
        host.Step(Frame);

        raise(Visitor.GameCenter);

        // The two loaded stores have each written once in their load, so 2 is taken off to count
        // just the saves caused by the notice.
        var expected = saves ? 2 : 0;
        Assert.True(expected == marked.Writes + unmarked.Writes - 2, $"{notice}: {marked.Writes}, {unmarked.Writes}");
        Assert.Equal(0, neverLoaded.Writes);
        // The mark goes away only if the notice saved; on resume or regained focus it must remain
        // for the next interval.
        Assert.Equal(!saves, marked.IsDirty);
    }

    [Fact]
    public void ThePreferenceStore_FlushesALaterWriteAfterTheInterval()
    {
        // This store is used without a LoadData call, so there is no write-back at 0 and the first
        // save is the one at 5.
        var store = new SaveDataForPreferences(null, null);
        store.OnSavingHandle += _ => saveTimes.Add(Time.time);

        StepTo(1f, () => store.SetInt("count", 3));
        StepTo(6f);

        Assert.Equal([5f], saveTimes);
        Assert.Equal(3, Preferences.GetInt("count"));
    }

    [Fact]
    public void AfterDeleteSaveFile_TheNextAutomaticSaveWritesTheSectionsState()
    {
        var store = new SaveDataForFile("", Application.persistentDataPath, "savedata", null);
        var notes = new NotesSection();
        store.RegisterSubData(notes);
        store.LoadData(null, null);
        notes.Add("key found");
        // Puts a file with the note on disk, so that the deletion has something to remove.
        notes.SaveNow();

        StepTo(1f, store.DeleteSaveFile);
        Assert.False(File.Exists(store.GetFilePath(null)));
        StepTo(6f);

        // The note is gone because the deletion also resets the section. The section's JSON is
        // stored as a string under its key, hence the escaped quotes inside the outer object.
        Assert.Equal("{\"Notes_Savedata\":\"{\\\"items\\\":[]}\"}", File.ReadAllText(store.GetFilePath(null)));
    }
}
