/*
 * Exercises SaveDataManager, which holds a default and a global save store, and
 * SaveEventDispatcher, the relay that repeats a store's events without their slot argument. Tests
 * on real files take stores from FileStoreHost and load them through it; the relay tests register
 * a FakeSaveData whose outcomes are set beforehand. Listeners append to a list or raise a counter,
 * and the assertions compare those with the exact events expected. xUnit builds a new instance of
 * the class for each test, so the host fields are fresh each time and Dispose releases them.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public sealed class SaveDataManagerTests : IDisposable
{
    private readonly FileStoreHost files = new();
    private readonly HubSaveServices hub = new();

    public void Dispose()
    {
        hub.Dispose();
        files.Dispose();
    }

    [Fact]
    public void Default_IsAPreferenceStoreUntilOneIsSet_AndGlobalFallsBackToIt()
    {
        var manager = new SaveDataManager();

        // With neither store set, Global hands back the Default store, so this one write must be
        // readable through the manager and straight from Preferences.
        manager.Global.SetString("name", "Tarn");

        Assert.IsType<SaveDataForPreferences>(manager.Default);
        Assert.Same(manager.Default, manager.Global);
        Assert.Equal("Tarn", manager.GetData("name", ""));
        Assert.Equal("Tarn", Preferences.GetString("name"));
    }

    [Fact]
    public void SettingGlobal_GivesItBack_AndWritesNoLongerReachTheDefaultStore()
    {
        var manager = new SaveDataManager();
        var settings = files.NewStore("settings");

        manager.Global = settings;
        manager.Global.SetFloat("SoundVolume", 0.5f);

        Assert.Same(settings, manager.Global);
        // Only Global was assigned, so Default is still the preference store; the missing key
        // shows that the write went to one store and not to both.
        Assert.False(manager.Default.HasKey("SoundVolume"));
    }

    [Fact]
    public void ReplacingDefault_DisposesTheOldStore_AndMovesTheRelaysListeners()
    {
        var manager = new SaveDataManager();
        var first = files.NewStore("first");
        var second = files.NewStore("second");
        var section = new TraceSection();
        var reloads = 0;
        var saves = 0;
        // The listeners go on the manager's relay before any store is assigned, so the counts rise
        // only if the relay follows whichever store is the current Default.
        manager.defaultEvent.OnReloadHandle += () => reloads++;
        manager.defaultEvent.OnSaveSuccessHandle += () => saves++;
        manager.Default = first;
        first.RegisterSubData(section);
        FileStoreHost.Load(first);

        manager.Default = second;
        // Emptied after the swap, so that whatever the section records from here on could only
        // come from the two loads below.
        section.Trace.Clear();
        FileStoreHost.Load(first);
        FileStoreHost.Load(second);

        // Loading first before the swap counts 1 and loading second counts 2; the load of the
        // replaced store in between must add nothing. The saves also reach 2 because a successful
        // load is followed by a save.
        Assert.Equal(2, reloads);
        Assert.Equal(2, saves);
        // The section was registered with first alone, and disposing that store dropped it, so
        // neither load may reach it.
        Assert.Empty(section.Trace);
    }

    [Fact]
    public void SettingTheHeldStoreAgain_KeepsItWorking()
    {
        var manager = new SaveDataManager();
        var store = files.NewStore();
        var section = new TraceSection();
        manager.Default = store;
        store.RegisterSubData(section);
        var reloads = 0;
        manager.defaultEvent.OnReloadHandle += () => reloads++;

        // Replacing Default disposes the old store, which here is the same object as the new one,
        // so the setter has to leave it alone. Exactly one reload then shows that the relay is
        // neither detached nor attached twice.
        manager.Default = store;
        FileStoreHost.Load(store);

        Assert.Equal(1, reloads);
        Assert.Contains("section load-after()", section.Trace);
    }

    [Fact]
    public void TheRelay_PassesEachEventOnWithoutTheSlot()
    {
        var relay = new SaveEventDispatcher();
        var store = new FakeSaveData { LoadOutcome = Outcome.Fail, SaveOutcome = Outcome.Fail };
        var heard = new List<string>();
        relay.OnReloadHandle += () => heard.Add("reload");
        relay.OnLoadFailHandle += reason => heard.Add("load fail " + reason);
        relay.OnSavingHandle += () => heard.Add("saving");
        relay.OnSaveEndHandle += () => heard.Add("end");
        relay.OnSaveSuccessHandle += () => heard.Add("saved");
        relay.OnSaveFailHandle += reason => heard.Add("save fail " + reason);
        relay.OnDeleteSuccessHandle += () => heard.Add("deleted");
        relay.Internal_Register(store);

        store.LoadData(null, null);
        store.SaveDataNow("s1", null);
        store.DeleteSlot("s1", null, null);
        // Registering null detaches the relay, so the save on the next line must leave no second
        // "saving" in the list.
        relay.Internal_Register(null);
        store.SaveDataNow();

        // The end event comes after a failed save too, and before the failure itself. The delete
        // succeeds because only the load and save outcomes were set to fail.
        Assert.Equal(["load fail disk gone", "saving", "end", "save fail disk gone", "deleted"], heard);
    }

    [Fact]
    public void TheRelay_LogsAListenerThatThrows_AndTheListenersAfterItStillHear()
    {
        var relay = new SaveEventDispatcher();
        var store = new FakeSaveData { SaveOutcome = Outcome.Fail };
        var log = new CapturingLogSink();
        // The listeners' exceptions must not escape SaveDataNow but turn up as logged errors,
        // which this sink collects.
        EngineContext.Current.LogSinks.Add(log);
        var heard = new List<string>();
        relay.OnSavingHandle += () => throw new InvalidOperationException("saving listener broke");
        relay.OnSavingHandle += () => heard.Add("saving");
        relay.OnSaveFailHandle += _ => throw new InvalidOperationException("fail listener broke");
        relay.OnSaveFailHandle += reason => heard.Add("save fail " + reason);
        // These two listeners sit on the store itself, ahead of the relay's own subscription made
        // by Internal_Register, so a throw here must stop neither the next store listener nor the
        // relay.
        store.OnSaveEndHandle += _ => throw new InvalidOperationException("store listener broke");
        store.OnSaveEndHandle += _ => heard.Add("end");
        relay.Internal_Register(store);

        store.SaveDataNow("s1", null);

        Assert.Equal(["saving", "end", "save fail disk gone"], heard);
        Assert.All(
            new[] { "saving listener broke", "fail listener broke", "store listener broke" },
            broke => Assert.Contains(log.Errors, line => line.Contains(broke)));
    }

    [Fact]
    public void PassThroughs_ReadAndWriteTheDefaultStore()
    {
        var manager = new SaveDataManager();
        var store = files.NewStore();
        manager.Default = store;
        FileStoreHost.Load(store);

        manager.SetData("contains_game", true);
        manager.SetData("count", 3);
        manager.SetData("mode", DayOfWeek.Friday);
        manager.SaveNow();

        Assert.True(manager.GetData("contains_game", false));
        Assert.Equal(3, manager.GetData("count", 0));
        // An enum is kept as its number, so Friday comes back as 5; the Monday default would give
        // 1 if the key were missing.
        Assert.Equal((int)DayOfWeek.Friday, manager.GetData("mode", DayOfWeek.Monday));
        // A null slot names the store's main file, and true is written there as the text "1".
        Assert.Contains("\"contains_game\":\"1\"", File.ReadAllText(store.GetFilePath(null)));
        // Deleting clears the values held in memory as well as the file, so both are checked.
        manager.DeleteSaveFile();
        Assert.False(manager.HasData("count"));
        Assert.False(File.Exists(store.GetFilePath(null)));
        Assert.Equal(Application.persistentDataPath, SaveDataManager.DefaultSaveFolderPath);
        Assert.Same(Visitor.SaveData, Visitor.SaveData);
    }
}
