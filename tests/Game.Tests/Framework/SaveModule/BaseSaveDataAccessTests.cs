/*
 * Checks the typed reads and writes of a save store against the strings that end up in the fake
 * back end. Tests write through the public methods and look into Values, or plant a string there
 * and read it back. The log capture covers the debug lines, which depend on the settings given to
 * the store.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public class BaseSaveDataAccessTests
{
    private enum Sample
    {
        /// <summary>
        /// A negative member shows that the sign survives storing.
        /// </summary>
        Unset = -1,
        One = 1,
        Two = 2,
    }

    private readonly LogCapture log = new();

    /// <summary>
    /// A null or empty user id adds no prefix, not even the underscore. Callers keep using the
    /// short key, for the store maps it on reads and writes alike.
    /// </summary>
    [Theory]
    [InlineData(null, "SoundVolume")]
    [InlineData("", "SoundVolume")]
    [InlineData("u7", "u7_SoundVolume")]
    public void EveryKey_IsPrefixedWithTheUserId(string? userId, string storedKey)
    {
        var store = new FakeSaveData(userId);

        store.SetFloat("SoundVolume", 0.5f);

        Assert.Equal(storedKey, Assert.Single(store.Values.Keys));
        Assert.True(store.HasKey("SoundVolume"));
        Assert.Equal(0.5f, store.GetFloat("SoundVolume", 1f));
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData("0", true, false)]
    [InlineData("1", false, true)]
    [InlineData("-3", false, true)]
    public void GetBool_IsTrueForAnyStoredIntegerButZero_AndTheDefaultWhenAbsent(string? stored, bool defaultValue, bool expected)
    {
        var store = new FakeSaveData();
        if (stored is not null)
        {
            store.Values["flag"] = stored;
        }

        Assert.Equal(expected, store.GetBool("flag", defaultValue));
    }

    [Fact]
    public void Enums_AreStoredAsTheirInteger()
    {
        var store = new FakeSaveData();
        // Nothing is stored yet, so the integer of the default comes back.
        Assert.Equal(2, store.GetEnum("mode", Sample.Two));

        store.SetEnum("mode", Sample.Unset);

        Assert.Equal("-1", store.Values["mode"]);
        // The stored -1 must win over the default and not be taken for a missing value.
        Assert.Equal(-1, store.GetEnum("mode", Sample.One));
    }

    [Fact]
    public void DeleteKey_OfAnAbsentKey_ChangesNothing()
    {
        // Debug mode is on so that a needless delete line would show up in the log.
        var store = new FakeSaveData(setting: new BaseSaveSetting { debugMode = true });

        store.DeleteKey("missing");

        Assert.False(store.Dirty);
        Assert.Empty(log.Infos);
    }

    /// <summary>
    /// The deletion line has no value and so reads the same with and without encryption.
    /// </summary>
    [Theory]
    [InlineData(EncryptType.None, "[Debug Slot_u7]:SetString:key=u7_name value=secret")]
    [InlineData(EncryptType.DES, "[Debug Slot_u7]:SetString:key=u7_name value=******")]
    public void DebugLines_ShowTheMappedKey_AndMaskValuesWhileEncryptionIsOn(EncryptType encryption, string expected)
    {
        var store = new FakeSaveData("u7", new BaseSaveSetting { debugMode = true, encryptType = encryption });

        store.SetString("name", "secret");
        store.DeleteKey("name");

        Assert.Equal([expected, "[Debug Slot_u7]:DeleteKey:key=u7_name"], log.Infos);
    }

    [Fact]
    public void WithoutDebugMode_NoDebugLineIsWritten()
    {
        var store = new FakeSaveData("u7");

        store.SetString("name", "secret");
        store.DeleteAll();

        // Looks at the whole sink, so a line of any level would fail the test.
        Assert.Empty(log.Sink.Lines);
    }
}
