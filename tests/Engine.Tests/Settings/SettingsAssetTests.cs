/*
 * Checks how settings assets load from JSON: type selection, polymorphic entries, instance
 * sharing, fault messages and lifecycle callbacks. The top of the file defines a family of TagRule
 * types and the TagSettings asset that holds them, and the constructor registers these so that
 * "$kind" can name them. TagSettings writes its callbacks to Recorder.Journal, the journal the
 * tests read, so a test can see both the callbacks that ran and, after a failed load, that none
 * did.
 */
using Engine;
using Engine.Tests.SceneManagement;

namespace Engine.Tests.Settings;

[Serializable]
public abstract class TagRule
{
    public string tag = "";
}

[Serializable]
public sealed class ColorRule : TagRule
{
    public Color color;
}

[Serializable]
public sealed class SizeRule : TagRule
{
    public int size;
}

[Serializable]
public sealed class SourceRule : TagRule
{
    public TextAsset? source;
}

public sealed class TagSettings : SettingsAsset
{
    public List<TagRule> rules = new();
    public TagRule? fallback;
    public Mode mode;
    public SceneObject? prefab;
    public TagSettings? linked;

    /// <summary>
    /// The entry contains the asset's name, so the tests also show that the name is set before
    /// Awake runs.
    /// </summary>
    protected override void Awake() => Recorder.Journal.Add($"{name}.Awake");

    protected override void OnEnable() => Recorder.Journal.Add($"{name}.OnEnable");

    protected override void OnDisable() => Recorder.Journal.Add($"{name}.OnDisable");

    protected override void OnDestroy() => Recorder.Journal.Add($"{name}.OnDestroy");
}

public sealed class OtherSettings : SettingsAsset
{
}

public sealed class SettingsAssetTests : ContentFixture
{
    public SettingsAssetTests()
    {
        foreach (var type in new[] { typeof(TagRule), typeof(ColorRule), typeof(SizeRule), typeof(SourceRule), typeof(TagSettings), typeof(OtherSettings) })
        {
            TypeRegistry.Register(type);
        }
    }

    [Fact]
    public void APolymorphicListLoadsEachKindIntoOneSharedInstance()
    {
        // The file name matches a registered type, so the top level needs no "$kind". Entries in
        // the list may use the short or the full type name.
        Add("TagSettings.asset.json", """
            {"mode": "Walk", "rules": [
              {"$kind": "ColorRule", "tag": "red", "color": "FF0000FF"},
              {"$kind": "SizeRule", "tag": "big", "size": 40},
              {"$kind": "Engine.Tests.Settings.SourceRule", "tag": "text", "source": {"asset": "Texts/hello"}}]}
            """);

        var settings = Resources.Load<TagSettings>("TagSettings")!;

        Assert.Same(settings, Resources.Load<TagSettings>("TagSettings"));
        Assert.Same(settings, Resources.Load("TagSettings"));
        // Asking for the loaded asset as another settings type gives null and not a failed cast.
        Assert.Null(Resources.Load<OtherSettings>("TagSettings"));
        Assert.Equal(("TagSettings", Mode.Walk), (settings.name, settings.mode));
        Assert.Equal(Color.red, Assert.IsType<ColorRule>(settings.rules[0]).color);
        Assert.Equal(40, Assert.IsType<SizeRule>(settings.rules[1]).size);
        Assert.Same(Resources.Load<TextAsset>("Texts/hello"), Assert.IsType<SourceRule>(settings.rules[2]).source);
        // A missing polymorphic field stays null, as there is no concrete type to create for it.
        Assert.Null(settings.fallback);
        // The asset was requested several times, yet it wakes only once because the instance is
        // shared.
        Assert.Equal(new[] { "TagSettings.Awake", "TagSettings.OnEnable" }, Journal);
    }

    [Fact]
    public void AnAssetNamedOtherwiseNamesItsTypeInKind()
    {
        // "Loud" is not a type name, so "$kind" has to supply the type, while the asset's own name
        // still comes from the file.
        Add("Presets/Loud.asset.json", """{"$kind": "TagSettings", "mode": "Run"}""");

        Assert.Equal(Mode.Run, Resources.Load<TagSettings>("Presets/Loud")!.mode);
        Assert.Equal("Loud", Resources.Load<TagSettings>("Presets/Loud")!.name);
    }

    /// <summary>
    /// Each row pairs a faulty file with a part of the expected message. They cover missing,
    /// unknown and unsuitable kinds, unknown fields, scene references, bad or out-of-range numbers,
    /// null entries, broken JSON and an asset that refers to itself.
    /// </summary>
    [Theory]
    [InlineData("""{"rules": [{"tag": "x"}]}""", "\"$kind\"")]
    [InlineData("""{"fallback": {"tag": "x"}}""", "\"$kind\"")]
    [InlineData("""{"rules": [{"$kind": "System.Diagnostics.Process"}]}""", "unknown type \"System.Diagnostics.Process\"")]
    [InlineData("""{"rules": [{"$kind": "Probe"}]}""", "is not a kind of TagRule")]
    [InlineData("""{"rules": [{"$kind": "Step"}]}""", "is not a kind of TagRule")]
    [InlineData("""{"$kind": "System.IO.File"}""", "unknown type")]
    [InlineData("""{"$kind": "Probe"}""", "not a settings asset type")]
    [InlineData("""{"extra": 1}""", "TagSettings has no such field")]
    [InlineData("""{"prefab": {"ref": "x"}}""", "only in scenes and templates")]
    [InlineData("""{"mode": 1.5}""", "field \"mode\"")]
    [InlineData("""{"mode": """, "not valid JSON")]
    [InlineData("""{"mode": 123456789012345678901234567890}""", "field \"mode\": 123456789012345678901234567890 is out of range for Int32")]
    [InlineData("""{"rules": [{"$kind": "SizeRule", "size": 99999999999999999999}]}""", "field \"rules[0].size\": 99999999999999999999 is out of range for Int32 (-2147483648 to 2147483647)")]
    [InlineData("""{"rules": [{"$kind": "ColorRule", "color": {"r": NaN}}]}""", "field \"rules[0].color\": NaN is not a finite number")]
    [InlineData("""{"rules": [{"$kind": "SizeRule"}, null]}""", "field \"rules[1]\": an entry is null")]
    [InlineData("""{"$type": 7}""", "TagSettings has no such field")]
    [InlineData("""{"linked": {"asset": "TagSettings"}}""", "\"TagSettings\" holds an instance of itself: TagSettings -> TagSettings")]
    public void AFaultFailsTheLoadWithAnErrorNamingTheFile(string file, string fault)
    {
        Add("TagSettings.asset.json", file);

        Assert.Null(Resources.Load<TagSettings>("TagSettings"));

        var error = Assert.Single(Host.Log.Errors);
        Assert.Contains("TagSettings.asset.json", error);
        Assert.Contains(fault, error);
        // The fault must surface before Awake or OnEnable, so a half-read asset never runs its
        // callbacks.
        Assert.Empty(Journal);
    }

    [Fact]
    public void QuitGivesDisableThenDestroy()
    {
        Add("TagSettings.asset.json", "{}");
        var settings = Resources.Load<TagSettings>("TagSettings")!;
        Journal.Clear();

        Application.Quit();
        // Quit only requests the shutdown; the callbacks are checked after the step that follows
        // it.
        Host.Step();

        Assert.Equal(new[] { "TagSettings.OnDisable", "TagSettings.OnDestroy" }, Journal);
        Assert.True(settings.IsDestroyed);
    }
}
