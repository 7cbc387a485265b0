/*
 * Checks where the module keeps its values and how they are read back. AntiSaveDB offers the
 * values as static properties and passes them to the store that AntiSaveSystem holds, which is
 * either the preference storage, with or without an account, or a dictionary in memory. The tests
 * set values through one layer and look at them through another, so that key names and conversions
 * show up.
 */
using System.Globalization;
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Save;

namespace AntiAddiction.Tests.Save;

/// <summary>The module's store: stored keys, boolean reading, the in-memory store, switching stores and the play reset.</summary>
public sealed class AntiStoreTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// A null and an empty account give the same keys, so both use one common set of values.
    /// </summary>
    [Theory]
    [InlineData(null, "Anti_PlaySeconds")]
    [InlineData("", "Anti_PlaySeconds")]
    [InlineData("user1", "Anti_user1_PlaySeconds")]
    public void KeysArePrefixedWithTheAccountWhenThereIsOne(string? account, string expected)
    {
        var store = new AntiSaveFileForPreferences(account);

        Assert.Equal(expected, store.ExchangeKey("PlaySeconds"));
        store.SetInt("PlaySeconds", 30);
        Assert.Equal(30, Preferences.GetInt(expected));
    }

    [Fact]
    public void TheDefaultStoreWritesThePreferenceStorageAndAnAccountStoreKeepsItsOwnKeys()
    {
        AntiSaveDB.PlaySeconds = 30;
        AntiSaveDB.BirthDay = "2000-01-01";
        AntiSaveSystem.SetCustomSaveFile(new AntiSaveFileForPreferences("user1"));
        AntiSaveDB.BirthDay = "2010-06-15";

        Assert.Equal(30, Preferences.GetInt("Anti_PlaySeconds"));
        Assert.Equal("2000-01-01", Preferences.GetString("Anti_BirthDay"));
        Assert.Equal("2010-06-15", Preferences.GetString("Anti_user1_BirthDay"));
        // Zero because play time was never written under user1; the 30 s remain under the key
        // without an account.
        Assert.Equal(0, AntiSaveDB.PlaySeconds);

        // Null brings back the default store, and its values are untouched by what was written in
        // between.
        AntiSaveSystem.SetCustomSaveFile(null);
        Assert.Equal(("2000-01-01", 30), (AntiSaveDB.BirthDay, AntiSaveDB.PlaySeconds));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void ABooleanIsTrueOnlyForTheStoredOne(int stored, bool expected)
    {
        // Written past AntiSaveDB, so only the reading is tested: the flag is compared with 1, and
        // 2 or -1 does not pass as true.
        Preferences.SetInt("Anti_IsGuest", stored);

        Assert.Equal(expected, AntiSaveDB.IsGuest);
    }

    [Fact]
    public void TheDictionaryStoreReadsDefaultsNumbersAndNonNumbers()
    {
        var store = new AntiDictionarySaveFile();

        // The default serves a missing key only. Once "abc" is stored the key exists but is no
        // number, which gives 0 and not 7.
        Assert.Equal(7, store.GetInt("count", 7));
        store.SetInt("count", 5);
        Assert.Equal(5, store.GetInt("count", 7));
        store.SetString("count", "abc");
        Assert.Equal(0, store.GetInt("count", 7));
        Assert.Equal(0f, store.GetFloat("count", 7f));
        store.Save();
        // Save does not carry the dictionary's values over to the preference storage.
        Assert.False(Preferences.HasKey("Anti_count"));
    }

    [Fact]
    public void TheDictionaryStoreWritesNumbersInvariantWhateverTheCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes 1.5 as 1,5, so a conversion that followed the culture would show in
        // cacheData.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var store = new AntiDictionarySaveFile();
            store.SetFloat("rate", 1.5f);

            Assert.Equal("1.5", store.cacheData["Anti_rate"]);
            Assert.Equal(1.5f, store.GetFloat("rate"));
        }
        finally
        {
            // Put back even after a failed assertion, so later code on this thread does not run
            // with German formats.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void ThePlayResetKeepsBirthdayAndTotalsAndDoesNotSave()
    {
        var store = new CountingStore();
        AntiSaveSystem.SetCustomSaveFile(store);
        AntiSaveDB.BirthDay = "2010-06-15";
        AntiSaveDB.PayAmount_Month = 900;
        AntiSaveDB.PlayDay = "2025-03-14";
        AntiSaveDB.PlaySeconds = 60;
        AntiSaveDB.GuestPlaySeconds = 30;
        AntiSaveDB.IsGuest = true;
        AntiSaveDB.HasAgreePrivacy = true;

        AntiSaveDB.CleanPlayInfo();

        Assert.Equal(("2010-06-15", 900), (AntiSaveDB.BirthDay, AntiSaveDB.PayAmount_Month));
        Assert.Equal(("", 0, 0, false, false), (AntiSaveDB.PlayDay, AntiSaveDB.PlaySeconds, AntiSaveDB.GuestPlaySeconds, AntiSaveDB.IsGuest, AntiSaveDB.HasAgreePrivacy));
        // Neither the property setters nor the reset saves, so a caller that wants the reset kept
        // has to save the store afterwards.
        Assert.Equal(0, store.Saves);
    }

    [Fact]
    public void ANewEngineRunStartsWithTheDefaultStore()
    {
        AntiSaveSystem.SetCustomSaveFile(new AntiDictionarySaveFile());
        // Starting another host drops the custom store, although the choice is held statically.
        using var next = new HeadlessHost();

        Assert.IsType<AntiSaveFileForPreferences>(AntiSaveSystem.SaveFile);
    }

    public void Dispose() => host.Dispose();
}
