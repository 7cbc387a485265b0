/*
 * Runs the file-backed save store against real files in a temporary folder and checks both its
 * answers and what lies on disk afterwards. The usual path is to make a store through the host,
 * load it, change values, save, and then read the file directly or through a second store, so that
 * the first store's memory cannot hide a mistake. Loading comes first because a store that has not
 * loaded refuses to save. The host is new for each test case, but the static write delegate and
 * the current culture outlive a test, so the tests that change them put them back.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public sealed class SaveDataForFileTests : IDisposable
{
    private readonly FileStoreHost files = new();

    public void Dispose() => files.Dispose();

    /// <summary>
    /// File name, user and slot are joined with underscores and empty parts are left out: settings,
    /// u7 and s1 give settings_u7_s1.sav. The screenshot path is built from the slot alone, so it
    /// is the same for all four rows.
    /// </summary>
    [Theory]
    [InlineData("savedata", "", null, "savedatas/savedata.sav")]
    [InlineData("savedata", "", "s1", "savedatas/savedata_s1.sav")]
    [InlineData("settings", "u7", null, "savedatas/settings_u7.sav")]
    [InlineData("settings", "u7", "s1", "savedatas/settings_u7_s1.sav")]
    public void SaveFiles_AreNamedAfterFileUserAndSlot(string fileName, string userId, string? slot, string expected)
    {
        var store = files.NewStore(fileName, userId);

        Assert.Equal($"{files.Root}/{expected}", store.GetFilePath(slot));
        Assert.Equal($"{files.Root}/savedatas/capture/s1.png", store.GetCapturePath("s1"));
    }

    /// <summary>
    /// Without zero padding both dates would give the same digits, 202411597, and a January backup
    /// could replace a November one. Padded, they are 202401150907 and 202411050907.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, 15, 9, 7, "savedata_202401150907.sav")]
    [InlineData(2024, 11, 5, 9, 7, "savedata_202411050907.sav")]
    public void Backups_CarryAZeroPaddedStamp_AndTheSameMinuteReplacesTheBackup(int year, int month, int day, int hour, int minute, string name)
    {
        files.Host.Clock.Now = new DateTime(year, month, day, hour, minute, 10, DateTimeKind.Local);
        var store = files.NewStore(setting: new SaveSettingForFile { autoBackup = true });
        Assert.Null(FileStoreHost.Load(store));
        store.SetString("level", "A1");
        store.SaveDataNow();

        Assert.Null(FileStoreHost.Load(files.NewStore(setting: new SaveSettingForFile { autoBackup = true })));
        // Moves the clock from second 10 to second 40 of the same minute. The stamp has no
        // seconds, so both loads lead to one backup name and the folder must still hold a single
        // file.
        files.Host.Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Null(FileStoreHost.Load(files.NewStore(setting: new SaveSettingForFile { autoBackup = true })));

        var backup = Assert.Single(Directory.GetFiles(files.PathOf("savedatas_backup")));
        Assert.Equal(name, Path.GetFileName(backup));
        Assert.Equal(File.ReadAllText(store.GetFilePath(null)), File.ReadAllText(backup));
    }

    /// <summary>
    /// A missing file counts as an empty save and not as a failure, unlike a file that exists but
    /// cannot be read. The load itself writes the empty object, without a call to save.
    /// </summary>
    [Fact]
    public void LoadingWithoutAFile_SucceedsEmpty_AndWritesTheFileAtOnce()
    {
        var store = files.NewStore();

        Assert.Null(FileStoreHost.Load(store));

        Assert.Equal("{}", File.ReadAllText(store.GetFilePath(null)));
        Assert.False(store.HasKey("anything"));
    }

    [Fact]
    public void Values_AreWrittenAsOneCompactJsonObjectOfTexts_WithoutAByteOrderMark()
    {
        var store = files.NewStore();
        FileStoreHost.Load(store);
        store.SetString("name", "塔恩");
        store.SetInt("count", -3);
        store.SetBool("seen", true);
        store.SetFloat("volume", 0.25f);

        store.SaveDataNow();

        var bytes = File.ReadAllBytes(store.GetFilePath(null));
        // A byte order mark would put three bytes before the brace. The next check also pins that
        // numbers and flags are stored as quoted texts, true as "1", and that non-ASCII characters
        // are not escaped.
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Equal("{\"name\":\"塔恩\",\"count\":\"-3\",\"seen\":\"1\",\"volume\":\"0.25\"}", Encoding.UTF8.GetString(bytes));
        var again = files.NewStore();
        Assert.Null(FileStoreHost.Load(again));
        Assert.Equal("塔恩", again.GetString("name", ""));
        Assert.Equal(0.25f, again.GetFloat("volume", 1f));
    }

    /// <summary>
    /// The rows fail for different reasons: blank text, broken syntax, a missing closing brace,
    /// valid JSON that is an array or null, and an object whose value is not a plain text. The
    /// player's file must stay byte for byte as it was, since it may still be rescued by hand.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":{\"b\":1}}")]
    [InlineData("{\"a\":\"1\"")]
    [InlineData("null")]
    public void AFileThatIsNotAJsonObject_FailsTheLoad_AndSurvivesEveryLaterSave(string content)
    {
        var store = files.NewStore();
        var path = store.GetFilePath(null);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);

        var reason = FileStoreHost.Load(store);
        store.SetString("level", "A1");
        // The failed load leaves the store unloaded, so this save must be refused; otherwise the
        // nearly empty map in memory would replace the unreadable file.
        store.SaveDataNow();

        Assert.NotNull(reason);
        Assert.StartsWith(SaveDataForFile.LoadFailedReason, reason);
        if (content.Trim().Length == 0)
        {
            // Blank files give the bare reason; the other rows may have a detail after it, hence
            // the looser check above.
            Assert.Equal(SaveDataForFile.LoadFailedReason, reason);
        }

        Assert.Equal(content, File.ReadAllText(path));
        Assert.False(store.IsLoaded);
        Assert.Contains(files.Errors, line => line.StartsWith(SaveDataForFile.UnreadableFileKeptLine, StringComparison.Ordinal));
    }

    /// <summary>
    /// Three ways into a save: the store itself, a registered section and a slot save. The text
    /// names the row in the failure message, since a delegate says nothing readable there.
    /// </summary>
    public static TheoryData<string, Action<SaveDataForFile>> SavesBeforeALoad => new()
    {
        { "save now", store => store.SaveDataNow() },
        {
            "section save", store =>
            {
                var notes = new NotesSection();
                store.RegisterSubData(notes);
                notes.SaveNow();
            }
        },
        { "slot save", store => store.SaveSlot("s1", null, null, null) },
    };

    [Theory]
    [MemberData(nameof(SavesBeforeALoad))]
    public void ASaveBeforeTheFirstLoad_FailsWithAReason_AndLeavesTheFilesAlone(string save, Action<SaveDataForFile> act)
    {
        // An earlier store leaves a main file and a slot file that both hold C3. The store under
        // test holds only A1 in memory, so a save that slipped through would change one of the
        // files.
        var earlier = files.NewStore();
        FileStoreHost.Load(earlier);
        earlier.SetString("level", "C3");
        earlier.SaveDataNow();
        earlier.SaveSlot("s1", null, null, null);
        var saved = File.ReadAllText(earlier.GetFilePath(null));
        var store = files.NewStore();
        var reasons = new List<string>();
        store.OnSaveErrorHandle += (_, reason) => reasons.Add(reason);
        store.SetString("level", "A1");

        act(store);

        Assert.True(reasons.Count == 1 && reasons[0].StartsWith(SaveDataForFile.NotLoadedReason, StringComparison.Ordinal), $"{save}: {string.Join(", ", reasons)}");
        Assert.Equal(saved, File.ReadAllText(store.GetFilePath(null)));
        Assert.Equal(saved, File.ReadAllText(store.GetFilePath("s1")));
        // A refused save must also end; a store left busy would look as if a save were still
        // running.
        Assert.False(store.IsBusy);
    }

    [Fact]
    public void AFailedSlotLoad_PutsTheMainDataBack_SoTheNextSaveWritesTheMainData()
    {
        var store = files.NewStore();
        var notes = new NotesSection();
        store.RegisterSubData(notes);
        FileStoreHost.Load(store);
        notes.Add("slot note");
        store.SetString("level", "B2");
        store.SaveSlot("s1", null, null, null);
        // From here the two files differ: slot s1 holds B2 and "slot note", and the main file will
        // hold A1 and "main note". The checks below can therefore tell which data the store is
        // left with.
        notes.State!.items[0] = "main note";
        store.SetString("level", "A1");
        store.SaveDataNow();
        var broken = new TraceSection();
        store.RegisterSubData(broken);
        // Makes the section throw in its after-load step, when the slot's data has already been
        // read. The load must then fail with the exception's message and undo what it had put in
        // memory, in the store as well as in the notes section.
        broken.ThrowIn = "load-after";

        var reason = FileStoreHost.Load(store, "s1");

        Assert.Equal("section broke in load-after", reason);
        Assert.Equal("A1", store.GetString("level", ""));
        Assert.Equal(["main note"], notes.State!.items);
        Assert.True(store.IsLoaded);
        // Putting the main data back is not a change, so the store must not be marked by it.
        Assert.False(store.IsDirty);
        broken.ThrowIn = null;
        store.SaveDataNow();
        var written = File.ReadAllText(store.GetFilePath(null));
        Assert.Contains("A1", written);
        Assert.Contains("main note", written);
        Assert.DoesNotContain("slot note", written);
    }

    /// <summary>
    /// A key whose value is null is dropped while loading, so the default applies and the write
    /// that follows the load leaves it out. The other key in the same file is kept.
    /// </summary>
    [Fact]
    public void ASaveHeldAsJsonNull_ReadsAsAbsent()
    {
        var store = files.NewStore();
        Directory.CreateDirectory(store.FolderPath);
        File.WriteAllText(store.GetFilePath(null), "{\"level\":null,\"count\":\"3\"}");

        Assert.Null(FileStoreHost.Load(store));

        Assert.False(store.HasKey("level"));
        Assert.Equal("none", store.GetString("level", "none"));
        Assert.Equal(3, store.GetInt("count", 0));
        Assert.Equal("{\"count\":\"3\"}", File.ReadAllText(store.GetFilePath(null)));
    }

    [Fact]
    public void ALargeSave_IsParsedOnce()
    {
        var store = files.NewStore();
        FileStoreHost.Load(store);
        for (var i = 0; i < 2000; i++)
        {
            store.SetString("key" + i, new string('x', 1000));
        }

        store.SaveDataNow();
        var size = new FileInfo(store.GetFilePath(null)).Length;
        var again = files.NewStore();

        // A load writes the data back at once; what the write costs is measured on its own and taken off.
        var before = GC.GetAllocatedBytesForCurrentThread();
        FileStoreHost.Load(again);
        var loadAndWrite = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        again.SaveDataNow();
        var write = GC.GetAllocatedBytesForCurrentThread() - before;

        // The file's bytes and its texts as strings come to three times its size; a second parse adds two more.
        Assert.InRange(loadAndWrite - write, size, 4 * size);
        Assert.Equal(new string('x', 1000), again.GetString("key1999", ""));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void ALegacyByteFile_IsRecognisedByItsContent_AndLoads(int padding)
    {
        var json = "{\"name\":\"" + new string('x', padding) + "\",\"level\":\"A1\"}";
        var text = Encoding.UTF8.GetBytes(json);
        // The old format puts the length in front, 7 bits to a byte, low bits first, with the high
        // bit set when another byte follows. With no padding the text is 24 bytes and the prefix
        // is the single byte 24; with 200 it is 224 bytes, which gives 0xE0 and 0x01, since 96 + 1
        // * 128 = 224. Two bytes are enough up to 16383.
        var prefix = text.Length < 128 ? new[] { (byte)text.Length } : [(byte)(text.Length & 0x7F | 0x80), (byte)(text.Length >> 7)];
        var store = files.NewStore();
        Directory.CreateDirectory(store.FolderPath);
        File.WriteAllBytes(store.GetFilePath(null), [.. prefix, .. text, 0, 0, 0]);

        Assert.Null(FileStoreHost.Load(store));

        Assert.Equal("A1", store.GetString("level", ""));
        // The store keeps the length prefix in its bytes but cuts off the three zeros that trail
        // the text.
        Assert.Equal([.. prefix, .. text], store.JsonBytes);
    }

    [Fact]
    public void AFloatWrittenUnderOneCulture_ReadsBackUnderAnother_AndOldCultureFilesStillRead()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var store = files.NewStore();
            FileStoreHost.Load(store);
            store.SetFloat("volume", 0.5f);
            store.SetString("old", "0,75");
            store.SaveDataNow();
            var readInGermany = files.NewStore();
            FileStoreHost.Load(readInGermany);
            // An invariant parse would take the comma for a group separator and give 75, so a text
            // with a comma has to be read by the current culture.
            Assert.Equal(0.75f, readInGermany.GetFloat("old", 1f));

            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var again = files.NewStore();
            FileStoreHost.Load(again);

            // Had the float been written by the German culture, the file would hold "0,5", which
            // an en-US parse reads as 5.
            Assert.Equal(0.5f, again.GetFloat("volume", 1f));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The default stands only for a missing key. A key that is present with unusable text gives
    /// zero, so the 7 comes back for "missing" but not for "count".
    /// </summary>
    [Fact]
    public void ANumberKeyWhoseTextIsNotANumber_ReadsAsZero_WhateverTheDefault()
    {
        var store = files.NewStore();
        FileStoreHost.Load(store);
        store.SetString("count", "many");

        Assert.Equal(0, store.GetInt("count", 7));
        Assert.Equal(0f, store.GetFloat("count", 7f));
        Assert.Equal(7, store.GetInt("missing", 7));
    }

    [Fact]
    public void AWriteThatFailsPartWay_LeavesTheOldFileWhole_AndMarksTheStoreAgain()
    {
        var store = files.NewStore();
        FileStoreHost.Load(store);
        store.SetString("level", "A1");
        store.SaveDataNow();
        var before = File.ReadAllText(store.GetFilePath(null));
        string? reason = null;
        store.OnSaveErrorHandle += (_, r) => reason = r;
        // The write delegate is static and shared by all file stores, so it is kept here and put
        // back in the finally block; otherwise later saves in other tests would fail too.
        var write = SaveDataForFile.WriteSaveFile;
        // Still goes through the atomic writer, but stops after three characters, as a full disk
        // would. This shows that the old file is replaced only after a complete write.
        SaveDataForFile.WriteSaveFile = (path, json) => AtomicFile.Write(path, stream =>
        {
            stream.Write(Encoding.UTF8.GetBytes(json[..3]));
            throw new IOException("disk full");
        });
        try
        {
            store.SetString("level", "B2");
            store.SaveDataNow();
        }
        finally
        {
            SaveDataForFile.WriteSaveFile = write;
        }

        Assert.Equal("disk full", reason);
        Assert.Equal(before, File.ReadAllText(store.GetFilePath(null)));
        // A second file here would be the half-written temporary one left behind.
        Assert.Single(Directory.GetFiles(store.FolderPath));
        Assert.True(store.IsDirty);
        Assert.False(store.IsBusy);
    }

    [Fact]
    public void WithEncryptionOn_KeysAndValuesAreBase64Blocks_AndPresenceReadsAndDeletionAgree()
    {
        var store = files.NewStore(setting: new BaseSaveSetting { encryptType = EncryptType.DES });
        FileStoreHost.Load(store);
        store.SetString("level", "A1");
        store.SetString("description", "eight by");

        store.SaveDataNow();

        var map = Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(store.GetFilePath(null)))!;
        // Padded to whole 8-byte blocks, "level" goes from 5 to 8 bytes and 12 base64 characters,
        // and "description" from 11 to 16 bytes and 24 characters. Among the values, "A1" gives 12
        // and the 8 bytes of "eight by" need a second block and give 24.
        Assert.Equal([12, 24], map.Keys.Select(key => key.Length).Order());
        Assert.All(map.Values, value => Assert.Equal(value.Length == 12 ? 12 : 24, value.Length));
        Assert.DoesNotContain("A1", File.ReadAllText(store.GetFilePath(null)));
        // Keys are encrypted as well, and can be found again because the same key, IV and text
        // give the same cipher text. Presence, reading and deletion must all go through that
        // mapping.
        Assert.True(store.HasKey("level"));
        Assert.Equal("A1", store.GetString("level", ""));
        store.DeleteKey("level");
        Assert.False(store.HasKey("level"));
        Assert.Equal("eight by", store.GetString("description", ""));
    }

    [Fact]
    public void SwitchingEncryption_ReadsCipherTextOneWay_AndEmptyTheOther()
    {
        var encrypted = files.NewStore("enc", setting: new BaseSaveSetting { encryptType = EncryptType.DES });
        FileStoreHost.Load(encrypted);
        encrypted.SetString("level", "A1");
        encrypted.SaveDataNow();
        var plain = files.NewStore("plain");
        FileStoreHost.Load(plain);
        plain.SetString("level", "A1");
        plain.SaveDataNow();

        var encryptedReadPlainly = files.NewStore("enc");
        FileStoreHost.Load(encryptedReadPlainly);
        var plainReadEncrypted = files.NewStore("plain", setting: new BaseSaveSetting { encryptType = EncryptType.DES });
        FileStoreHost.Load(plainReadEncrypted);

        var setting = SaveEncryptSetting.Load();
        // Builds the stored key and value by hand with the project's encryption setting. The plain
        // store hands out the file's texts as they are, so it finds the value only under the
        // encrypted key.
        var cipherKey = DesHelper.Encrypt("level", setting.Encrypt_Key, setting.Encrypt_IV, CipherMode.CBC, PaddingMode.PKCS7);
        var cipherValue = DesHelper.Encrypt("A1", setting.Encrypt_Key, setting.Encrypt_IV, CipherMode.CBC, PaddingMode.PKCS7);
        Assert.Equal(cipherValue, encryptedReadPlainly.GetString(cipherKey, ""));
        Assert.Equal("", plainReadEncrypted.GetString("level", ""));
    }

    [Fact]
    public void DeletingASlotWithoutAFile_StillSucceeds_AndDeletingOneRemovesItsFileOnly()
    {
        var store = files.NewStore();
        FileStoreHost.Load(store);
        var deleted = new List<string?>();

        // The slot never had a file; deleting it is a success because the wanted end state already
        // holds.
        store.DeleteSlot("never", slot => deleted.Add(slot), null);
        store.SaveSlot("s1", null, null, null);
        Assert.True(store.HasSlot("s1"));
        store.DeleteSlot("s1", slot => deleted.Add(slot), null);

        Assert.Equal(["never", "s1"], deleted);
        Assert.False(store.HasSlot("s1"));
        Assert.True(File.Exists(store.GetFilePath(null)));
    }

    [Fact]
    public void DeletingOnAFreshInstall_WithoutASaveFolder_Succeeds()
    {
        var store = files.NewStore();
        var deleted = new List<string?>();
        store.OnDeleteSuccessHandle += slot => deleted.Add(slot);
        // Errors go into the same list as successes, so one unexpected error breaks the comparison
        // below.
        store.OnDeleteErrorHandle += (slot, reason) => deleted.Add($"error {slot} {reason}");
        Assert.False(Directory.Exists(store.FolderPath));

        store.DeleteSlot("s1", null, null);
        store.DeleteSaveFile();

        // The null entry belongs to the main save file, which is reported without a slot name.
        // Neither call may create the save folder just to delete from it.
        Assert.Equal(["s1", null], deleted);
        Assert.False(Directory.Exists(store.FolderPath));
    }

    /// <summary>
    /// Deleting empties the map in memory too, and marks it as changed. The next save therefore
    /// writes a new file with an empty object, while the slot's file is untouched.
    /// </summary>
    [Fact]
    public void DeleteSaveFile_RemovesTheMainFile_AndTheMapIsMarkedForTheNextSave()
    {
        var store = files.NewStore();
        FileStoreHost.Load(store);
        store.SaveSlot("s1", null, null, null);

        store.DeleteSaveFile();

        Assert.False(File.Exists(store.GetFilePath(null)));
        Assert.True(store.HasSlot("s1"));
        Assert.True(store.IsDirty);
        store.SaveDataNow();
        Assert.Equal("{}", File.ReadAllText(store.GetFilePath(null)));
    }

    [Fact]
    public void ASlotSaveWithAScreenshot_WritesItBesideTheSaves_AndTheStoreReadsItBack()
    {
        var store = files.NewStore();
        FileStoreHost.Load(store);
        var icon = new Texture2D(4, 2);
        icon.SetPixel(1, 1, Color.red);

        store.SaveSlot("s1", new SlotSaveParam { icon = icon }, null, null);
        var read = store.Internal_LoadSlotSaveParam("s1")!;

        Assert.True(File.Exists(store.GetCapturePath("s1")));
        Assert.Equal(4, read.icon!.width);
        Assert.Equal(Color.red, read.icon.GetPixel(1, 1));
        // A slot without a screenshot still gives a parameter object, only with a null icon, so
        // callers have to check the icon and not the object.
        Assert.Null(store.Internal_LoadSlotSaveParam("s2")!.icon);
    }

    /// <summary>
    /// Covers parent folders, both kinds of slash, a drive-like colon and a rooted path. In the
    /// last row the slot is harmless and the user id alone must cause the refusal, since it becomes
    /// part of the file name as well.
    /// </summary>
    [Theory]
    [InlineData("", "../up")]
    [InlineData("", "a/b")]
    [InlineData("", "a\\b")]
    [InlineData("", "..")]
    [InlineData("", "c:x")]
    [InlineData("", "/../../../x")]
    [InlineData("../u", "s1")]
    public void NamesThatWouldLeaveTheSaveFolder_AreRefusedWithTheFailCallback(string userId, string slot)
    {
        var store = files.NewStore(userId: userId);
        var reasons = new List<string>();

        store.LoadSlot(slot, null, (_, r) => reasons.Add(r));
        // A slot save on an unloaded store would be refused for that reason, so the main data is
        // loaded first to let the name check decide. In the rows with an empty user id this also
        // creates the one file allowed below.
        store.ForceLoadData("");
        store.SaveSlot(slot, null, null, (_, r) => reasons.Add(r));
        store.DeleteSlot(slot, null, (_, r) => reasons.Add(r));

        Assert.Equal(3, reasons.Count);
        Assert.All(reasons, r => Assert.StartsWith(SaveDataForFile.UnsafeNameReason, r));
        Assert.False(store.HasSlot(slot));
        Assert.All(
            Directory.GetFiles(files.Root, "*.sav", SearchOption.AllDirectories),
            f => Assert.Equal($"{files.Root}/savedatas/savedata.sav", f));
    }
}
