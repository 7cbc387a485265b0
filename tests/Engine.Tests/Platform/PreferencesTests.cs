/*
 * Checks the preference stores, both through the static Preferences facade and directly. Facade
 * calls go to the store held by the fixture's context, which tests swap for a memory or file
 * store. Persistence is verified by opening a second FilePreferenceStore on the same path, since
 * the first would answer from its own values. Failures are produced by passing a custom write
 * function to the store or by planting damaged content before it is opened.
 */
using System.Globalization;
using System.Text;

namespace Engine.Tests.Platform;

[Collection("Engine")]
public sealed class PreferencesTests : IDisposable
{
    private readonly PlatformFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private string PrefsPath => Path.Combine(fixture.Folder, FilePreferenceStore.FileName);

    /// <summary>
    /// Running the shared tests against both kinds holds the memory store to the same behaviour as
    /// the file store.
    /// </summary>
    public static TheoryData<string> StoreKinds => new() { "memory", "file" };

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void ReadingAnotherKindGivesTheDefault(string storeKind)
    {
        UseStore(storeKind);
        Preferences.SetInt("count", 3);
        Preferences.SetFloat("volume", 0.5f);
        Preferences.SetString("name", "7");

        // Values are not converted between kinds: the int 3 is not read as a float, nor the text
        // "7" as an int.
        Assert.Equal("fallback", Preferences.GetString("count", "fallback"));
        Assert.Equal(-1f, Preferences.GetFloat("count", -1f));
        Assert.Equal(-1, Preferences.GetInt("volume", -1));
        Assert.Equal(-1, Preferences.GetInt("name", -1));
        Assert.Equal(3, Preferences.GetInt("count", -1));
        Assert.Equal(0.5f, Preferences.GetFloat("volume", -1f));
        Assert.Equal("7", Preferences.GetString("name", "fallback"));
        // Keys are case-sensitive, so "Count" is a different, missing key.
        Assert.Equal(-1, Preferences.GetInt("Count", -1));

        // A key holds one value of one kind, so storing a text removes the int that was there.
        Preferences.SetString("count", "now a text");
        Assert.Equal(-1, Preferences.GetInt("count", -1));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void DeleteKeyAndDeleteAllForgetValues(string storeKind)
    {
        UseStore(storeKind);
        Preferences.SetInt("a", 1);
        Preferences.SetString("b", "two");
        Preferences.SetFloat("c", 3f);

        Preferences.DeleteKey("a");
        Assert.False(Preferences.HasKey("a"));
        Assert.True(Preferences.HasKey("b"));

        Preferences.DeleteAll();
        Assert.False(Preferences.HasKey("b"));
        Assert.False(Preferences.HasKey("c"));
        Assert.Equal("none", Preferences.GetString("b", "none"));
    }

    [Fact]
    public void ValuesSurviveAReloadWrittenWithInvariantNumbers()
    {
        var previousCulture = CultureInfo.CurrentCulture;
        // German formatting writes 0.75 as "0,75", so numbers formatted with the current culture
        // would fail the check on the file's text.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var store = FilePreferenceStore.InFolder(fixture.Folder);
            store.SetFloat("volume", 0.75f);
            // This value differs from 1e-7 only in its last digits, so it comes back exactly only
            // if enough digits are written.
            store.SetFloat("tiny", 1.0000001e-7f);
            // JSON has no number for NaN or infinity, so the store has to represent them some
            // other way and still read them back.
            store.SetFloat("broken", float.NaN);
            store.SetFloat("far", float.NegativeInfinity);
            store.SetInt("max", int.MaxValue);
            store.SetInt("min", int.MinValue);
            var reply = new string('x', 8000) + "设置";
            store.SetString("Anti_user1_reply", reply);
            store.SetString("quote", "say \"hi\"\n");
            store.Save();

            Assert.Contains("0.75", File.ReadAllText(PrefsPath));
            var reloaded = new FilePreferenceStore(PrefsPath);
            Assert.Equal(0.75f, reloaded.GetFloat("volume"));
            Assert.Equal(1.0000001e-7f, reloaded.GetFloat("tiny"));
            Assert.True(float.IsNaN(reloaded.GetFloat("broken")));
            Assert.Equal(float.NegativeInfinity, reloaded.GetFloat("far"));
            Assert.Equal(int.MaxValue, reloaded.GetInt("max"));
            Assert.Equal(int.MinValue, reloaded.GetInt("min"));
            Assert.Equal(reply, reloaded.GetString("Anti_user1_reply"));
            Assert.Equal("say \"hi\"\n", reloaded.GetString("quote"));
            Assert.Equal(-1, reloaded.GetInt("volume", -1));
        }
        finally
        {
            // The culture is restored even when an assertion fails, so later code on this thread
            // does not inherit it.
            CultureInfo.CurrentCulture = previousCulture;
        }
    }

    [Fact]
    public void ACrashDuringSaveLeavesTheOldFileIntact()
    {
        var store = FilePreferenceStore.InFolder(fixture.Folder);
        store.SetString("level", "Level_A1");
        store.Save();
        var before = File.ReadAllBytes(PrefsPath);

        // This store opens the file saved above, but its own save breaks off partway through.
        var crashing = new FilePreferenceStore(PrefsPath, WriteHalfThenFail);
        crashing.SetString("level", "Level_B2");

        Assert.False(crashing.Save());
        // A failed save keeps the new value in memory while the file keeps its old bytes.
        Assert.Equal("Level_B2", crashing.GetString("level"));
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        // The preferences file is the only one left, so the half-written temporary file was
        // removed.
        Assert.Equal([FilePreferenceStore.FileName], Directory.GetFiles(fixture.Folder).Select(Path.GetFileName));
        Assert.Contains("could not be saved", Assert.Single(fixture.Log.Errors));
        Assert.Equal("Level_A1", new FilePreferenceStore(PrefsPath).GetString("level"));
    }

    [Fact]
    public void AFailedSaveIsReportedAndTheNextSaveWritesTheKeptValues()
    {
        var diskFull = true;
        // The write function reads diskFull at each call, so clearing the flag lets the same store
        // succeed on its next save.
        fixture.Context.Preferences = new FilePreferenceStore(PrefsPath, (path, bytes) =>
        {
            if (diskFull)
            {
                throw new IOException("no space left on device");
            }

            AtomicFile.WriteAllBytes(path, bytes);
        });
        Preferences.SetInt("SoundVolume", 7);

        Assert.False(Preferences.Save());
        Assert.Contains("no space left", Assert.Single(fixture.Log.Errors));
        diskFull = false;
        // The failed save must leave the store marked as changed. Otherwise this save would find
        // nothing to do and the 7 would never reach the file.
        Assert.True(Preferences.Save());
        Assert.Equal(7, new FilePreferenceStore(PrefsPath).GetInt("SoundVolume"));
    }

    /// <summary>
    /// Valid JSON is not enough: a wrong root, a fraction among the ints, a number among the
    /// strings or an unknown section also makes the file unreadable.
    /// </summary>
    [Theory]
    [InlineData("{ \"strings\": { \"a\": ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"ints\": { \"a\": 1.5 } }")]
    [InlineData("{ \"strings\": { \"a\": 3 } }")]
    [InlineData("{ \"colors\": {} }")]
    public void AnUnreadableFileIsMovedAsideNotOverwritten(string content)
    {
        File.WriteAllText(PrefsPath, content, Encoding.UTF8);
        var original = File.ReadAllBytes(PrefsPath);
        // A fixed clock makes the time stamp in the set-aside file's name predictable.
        fixture.Context.Clock.Source = () => new DateTime(2024, 1, 31, 23, 59, 58);

        var store = FilePreferenceStore.InFolder(fixture.Folder);

        var asidePath = PrefsPath + ".corrupt-20240131235958";
        Assert.Equal(original, File.ReadAllBytes(asidePath));
        Assert.False(File.Exists(PrefsPath));
        // The store starts empty after moving the file, even where the content held a key "a".
        Assert.False(store.HasKey("a"));
        Assert.Contains(asidePath, Assert.Single(fixture.Log.Errors));

        // Saving again creates a new preferences file and must leave the set-aside copy untouched.
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(original, File.ReadAllBytes(asidePath));
        Assert.Equal(1, new FilePreferenceStore(PrefsPath).GetInt("fresh"));
    }

    [Fact]
    public void ASecondCorruptFileInTheSameSecondKeepsTheFirst()
    {
        // Both files are set aside in the same second, so their names would collide; the second
        // one gets the suffix "-2" instead of replacing the first.
        fixture.Context.Clock.Source = () => new DateTime(2024, 5, 1, 8, 0, 0);
        File.WriteAllText(PrefsPath, "first");
        _ = FilePreferenceStore.InFolder(fixture.Folder);
        File.WriteAllText(PrefsPath, "second");
        _ = FilePreferenceStore.InFolder(fixture.Folder);

        Assert.Equal("first", File.ReadAllText(PrefsPath + ".corrupt-20240501080000"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".corrupt-20240501080000-2"));
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        var store = new MemoryPreferenceStore();
        fixture.Context.Preferences = store;

        // Of the four saves only the one after SetInt writes. The first has nothing to store, the
        // third follows no change, and deleting a missing key does not count as one.
        Preferences.Save();
        Preferences.SetInt("a", 1);
        Preferences.Save();
        Preferences.Save();
        Preferences.DeleteKey("missing");
        Preferences.Save();

        Assert.Equal(1, store.SaveCount);
    }

    private void UseStore(string storeKind) =>
        fixture.Context.Preferences = storeKind == "file"
            ? FilePreferenceStore.InFolder(fixture.Folder)
            : new MemoryPreferenceStore();

    /// <summary>
    /// Goes through AtomicFile with a stream that receives the first half of the bytes and then
    /// fails, so the error strikes after data has been written but before the target is replaced.
    /// </summary>
    private static void WriteHalfThenFail(string path, byte[] bytes) =>
        AtomicFile.Write(path, stream =>
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("the disk went away");
        });
}
