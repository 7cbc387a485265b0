/*
 * Exercises UserData, which keeps volumes and language in the global store of Visitor.SaveData and
 * announces volume changes as events. NewUserData attaches listeners that write to the heard list.
 * Each test chooses the default and global stores, loads them through FileStoreHost, and checks
 * the values, the store they landed in and the announcements. Where no global store is set, Global
 * falls back to the default one.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public sealed class UserDataTests : IDisposable
{
    private readonly FileStoreHost files = new();
    private readonly HubSaveServices hub = new();
    private readonly List<string> heard = new();

    public void Dispose()
    {
        hub.Dispose();
        files.Dispose();
    }

    /// <summary>
    /// The listeners are attached once the constructor has returned, so the heard list covers only
    /// what happens afterwards.
    /// </summary>
    private UserData NewUserData()
    {
        var user = new UserData();
        user.AddListener(EventName.SOUND_VOLUME_CHANGED, () => heard.Add("sound"));
        user.AddListener(EventName.MUSIC_VOLUME_CHANGED, () => heard.Add("music"));
        return user;
    }

    [Fact]
    public void BeforeAnyStoreIsSet_VolumesReadThePreferences_OrOne()
    {
        Preferences.SetFloat(UserData.SoundVolumeKey, 0.3f);
        var user = NewUserData();

        Assert.Equal(0.3f, user.SoundVolume);
        // Only the sound key was written, so the music volume shows the fallback of 1.
        Assert.Equal(1f, user.MusicVolume);
        Assert.Equal(LanguageId.None, user.LanguageId);
    }

    [Fact]
    public void SettingAVolume_StoresItAsGiven_InTheGlobalStore_AndAnnouncesIt()
    {
        var settings = files.NewStore("settings");
        Visitor.SaveData.Global = settings;
        FileStoreHost.Load(settings);
        var user = NewUserData();

        // A value above 1 is used on purpose: it must come back as 1.5, which shows that the
        // volume is stored without clamping.
        user.SoundVolume = 1.5f;
        user.MusicVolume = 0.25f;

        Assert.Equal(["sound", "music"], heard);
        Assert.Equal(1.5f, settings.GetFloat("SoundVolume", 1f));
        Assert.Equal(0.25f, settings.GetFloat("MusicVolume", 1f));
        Assert.False(Visitor.SaveData.Default.HasKey("SoundVolume"));
    }

    [Fact]
    public void TheLanguage_IsStoredAsItsNumber()
    {
        var settings = files.NewStore("settings");
        Visitor.SaveData.Global = settings;
        FileStoreHost.Load(settings);
        var user = NewUserData();

        user.LanguageId = LanguageId.English;

        Assert.Equal(LanguageId.English, user.LanguageId);
        // English is stored as 10, and the default of -1 would show up if the key had not been
        // written.
        Assert.Equal(10, settings.GetInt("Current_Language", -1));
    }

    [Fact]
    public void StoredVolumes_AreAnnouncedAfterEveryLoadOfTheGlobalStore_NotOfAnotherStore()
    {
        // This store plays an earlier run: it leaves 0.2 in the settings file, which the second
        // store of the same name reads below.
        var earlier = files.NewStore("settings");
        FileStoreHost.Load(earlier);
        earlier.SetFloat("SoundVolume", 0.2f);
        earlier.SaveDataNow();
        // Created before the stores are assigned, so it has to notice a Global that is set later.
        var user = NewUserData();
        var game = files.NewStore("savedata");
        var settings = files.NewStore("settings");
        Visitor.SaveData.Default = game;
        Visitor.SaveData.Global = settings;
        var volumeWhenHeard = -1f;
        // Reading the volume inside the listener checks that the loaded value is already in place
        // when the event is raised.
        user.AddListener(EventName.SOUND_VOLUME_CHANGED, () => volumeWhenHeard = user.SoundVolume);

        FileStoreHost.Load(game);
        // A separate global store is set, so loading the default one must stay silent.
        Assert.Empty(heard);
        FileStoreHost.Load(settings);

        // Both volumes are announced after the load, although only the sound volume was stored.
        Assert.Equal(["sound", "music"], heard);
        Assert.Equal(0.2f, volumeWhenHeard);
    }

    [Fact]
    public void WithoutAGlobalStoreOfItsOwn_LoadsOfTheDefaultStoreAnnounceTheVolumes()
    {
        var user = NewUserData();
        var game = files.NewStore("savedata");
        Visitor.SaveData.Default = game;

        FileStoreHost.Load(game);

        // Here the default store also serves as Global, so its load announces the volumes even
        // though it holds none and they read as 1.
        Assert.Equal(["sound", "music"], heard);
        Assert.Equal(1f, user.SoundVolume);
    }
}
