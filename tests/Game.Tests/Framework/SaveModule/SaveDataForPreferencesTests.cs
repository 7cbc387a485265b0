/*
 * Checks the save store that keeps its values in the engine's preferences and not in a file of its
 * own. Such a store is ready once constructed, maps its keys by user id, and supports no slots.
 * Values are checked through the preferences directly, to show where they end up. Because the
 * preferences also hold keys that are not the store's, deleting everything is refused.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public class SaveDataForPreferencesTests
{
    private readonly LogCapture log = new();

    [Fact]
    public void ANewStore_IsLoadedAndNotSaving_WhenItsConstructorReturns()
    {
        var store = new SaveDataForPreferences(null, null);

        Assert.True(store.IsLoaded);
        Assert.False(store.IsSaving);
        Assert.False(store.IsBusy);
        Assert.False(store.IsDirty);
        // No setting was passed, so this is the default interval.
        Assert.Equal(5f, store.Setting.saveInterval);
    }

    /// <summary>
    /// With a user id the key gets it as a prefix: "level" of user u7 is kept as "u7_level".
    /// Numbers keep their own kind here and are not turned into text.
    /// </summary>
    [Fact]
    public void Values_LiveInThePreferenceStorage_UnderTheMappedKey_WithTheirOwnKind()
    {
        var store = new SaveDataForPreferences("u7", null);

        store.SetString("name", "Tarn");
        store.SetInt("level", 3);
        store.SetFloat("SoundVolume", 0.25f);

        Assert.Equal("Tarn", Preferences.GetString("u7_name"));
        Assert.Equal(3, Preferences.GetInt("u7_level"));
        Assert.Equal(0.25f, Preferences.GetFloat("u7_SoundVolume"));
        Assert.Equal(0.5f, store.GetFloat("missing", 0.5f));
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void DeleteKey_OfAnAbsentKey_DoesNothing()
    {
        var store = new SaveDataForPreferences(null, null);

        store.DeleteKey("missing");

        Assert.False(store.IsDirty);
    }

    [Fact]
    public void DeleteSaveFile_IsRefused_TheSectionsHearIt_AndThePreferencesStay()
    {
        Preferences.SetString("Anti_user", "kept");
        var store = new SaveDataForPreferences(null, null);
        var trace = new List<string>();
        store.RegisterSubData(new TraceSection { Trace = trace });

        // The log must hold exactly one error, the refusal. The sections are still told of the
        // deletion, so they can reset their state although the stored keys remain.
        store.DeleteSaveFile();

        Assert.Equal(SaveDataForPreferences.DeleteAllRefusedLine, Assert.Single(log.Errors));
        Assert.Contains("section deleted()", trace);
        Assert.Equal("kept", Preferences.GetString("Anti_user"));
    }

    [Fact]
    public void Slots_AreNotSupported()
    {
        var store = new SaveDataForPreferences(null, null);
        string? reason = null;

        store.SaveSlot("s1", null, null, (_, r) => reason = r);

        Assert.Equal(BaseSaveData.SlotNotSupportedReason, reason);
        Assert.False(store.HasSlot("s1"));
        Assert.False(store.IsBusy);
    }

    [Fact]
    public void ASaveWhosePreferenceWriteFails_IsReportedAsAFailure_AndTheStoreStaysChanged()
    {
        var folder = Directory.CreateTempSubdirectory("tarn-prefs-").FullName;
        try
        {
            // Swaps in a preference store whose writer throws, before the save store is made, so
            // the failure comes from the disk step and not from setting the value.
            EngineContext.Current.Preferences = new FilePreferenceStore(
                Path.Combine(folder, FilePreferenceStore.FileName), (_, _) => throw new IOException("read-only medium"));
            var store = new SaveDataForPreferences(null, null);
            var heard = new List<string>();
            // Both handlers write into one list, so the comparison below also proves that no
            // success was reported beside the failure.
            store.OnSaveSuccessHandle += _ => heard.Add("success");
            store.OnSaveErrorHandle += (_, reason) => heard.Add(reason);
            store.SetInt("level", 3);

            store.SaveDataNow();

            Assert.Equal(new[] { SaveDataForPreferences.WriteFailedReason }, heard);
            // The value survives in memory and the store stays marked, so a later save can try
            // again.
            Assert.True(store.IsDirty);
            Assert.Equal(3, store.GetInt("level", 0));
            Assert.Contains(log.Errors, e => e.Contains("read-only medium", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ALoad_SucceedsAtOnce()
    {
        var store = new SaveDataForPreferences(null, null);
        var loaded = false;

        store.LoadData(_ => loaded = true, null);

        // The flag is read straight after the call, so the success callback has to run before the
        // load returns.
        Assert.True(loaded);
        Assert.False(store.IsBusy);
    }
}
