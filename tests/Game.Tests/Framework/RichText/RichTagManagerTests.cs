/*
 * Checks how rich text with custom tags is rewritten through the rules of a settings object, and
 * what happens when there are no settings. Tests that need rules register the object from
 * Settings() as a resource, then call CovertText on the shared manager instance. That instance and
 * the cached settings outlive a test, so the constructor and Dispose both clear the cache. The log
 * capture shows which lookups reported an error.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.RichText;
using Tarn.Framework.Modules.RichText.RichTag;

namespace Game.Tests.Framework.RichText;

public sealed class RichTagManagerTests : IDisposable
{
    private const string TextTable = "Config/RichTagTexts";
    private const string MissingSettings = "项目未设置RichTagSettings";

    private readonly LogCapture log = new();
    /// <summary>
    /// The single key "K" resolves to "Alice"; "nokey", used by the "missing" rule, is deliberately
    /// absent.
    /// </summary>
    private readonly InMemoryConfigTexts texts = new(new Dictionary<string, string>
    {
        [TextTable] = "id,text\nK,Alice\n",
    });

    public RichTagManagerTests()
    {
        // Only this test's content: neither the shipped settings nor an earlier test's cached ones.
        EngineContext.Current.UseContent(new MemoryContentProvider());
        RichTagSettings.instance = null;
        LocalizationManager.Instance.PrimaryLocalizeCfg.LoadFile(TextTable);
    }

    public void Dispose()
    {
        // The cache is static, so rules left here would answer lookups in whichever test runs
        // next.
        RichTagSettings.instance = null;
        texts.Dispose();
    }

    /// <summary>
    /// Builds the rule list the conversions run against. Order matters: two entries are called
    /// "name", and "&lt;name/&gt;" gives "Alice", so the first match wins and "later entry" does
    /// not show up. The null entry, the nameless one and "norule", which has no replacement, must
    /// be passed over without an error.
    /// </summary>
    private static RichTagSettings Settings() => new()
    {
        richTagDatas =
        {
            // An entry without a name answers to nothing, not even the bare "/" of "</>".
            Rule("", new StringReplaceData { openingTags = "X", closingTags = "X" }),
            null,
            Rule("name", new LocalizeReplaceData { localizeId = "K" }),
            Rule("Hero", new StringReplaceData { openingTags = "<b>", closingTags = "</b>" }),
            Rule("c", new TMPReplaceData
            {
                replaceTag = "color",
                paramReplaceData =
                {
                    ["warn"] = new ColorData { colorType = ColorType.ColorName, colorSelection = "red" },
                    ["hot"] = new ColorData { colorType = ColorType.ColorValue, colorValue = new Color(1f, 0.5f, 0f, 1f) },
                    ["odd"] = new ColorData { colorType = (ColorType)7, colorSelection = "red" },
                    ["tip"] = new StringData { value = "#00FF00" },
                    ["who"] = new LocalizeParam { localizeId = "K" },
                },
            }),
            Rule("big", new TMPReplaceData { replaceTag = "size", replaceValue = new StringData { value = "120%" } }),
            Rule("open", new StringReplaceData { openingTags = "[" }),
            Rule("empty", new StringReplaceData()),
            Rule("missing", new LocalizeReplaceData { localizeId = "nokey" }),
            new RichTagData { matchTag = "norule" },
            Rule("name", new StringReplaceData { openingTags = "later entry" }),
        },
    };

    private static RichTagData Rule(string matchTag, BaseRichReplaceData rule) => new() { matchTag = matchTag, replaceData = rule };

    /// <summary>
    /// A value after "=" replaces the rule's own: "&lt;name=Tom&gt;" gives "Tom", and a second "="
    /// ends it, so "&lt;name=Tom=Jerry&gt;" gives "Tom" too. For "c" the value is first looked up
    /// among the parameters: "warn" becomes "red", while the unlisted "blue" passes through. In
    /// "hot" the green part 0.5 becomes 80 in hex. Names match in any letter case. A self-closed
    /// "&lt;hero/&gt;" yields the closing text, but "&lt;c=warn/&gt;" yields the opening tag. In
    /// "&lt;&lt;name&gt;&gt;" the extra "&lt;" is swallowed with the tag and the last "&gt;" stays.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("plain text", "plain text")]
    [InlineData("Hi <name/>!", "Hi Alice!")]
    [InlineData("</name>", "Alice")]
    [InlineData("<name=Tom>", "Tom")]
    [InlineData("<name>", "Alice")]
    [InlineData("<name=Tom=Jerry>", "Tom")]
    [InlineData("<NAME=Tom/>", "Tom")]
    [InlineData("<c=warn>x</c>", "<color=red>x</color>")]
    [InlineData("<c=warn/>", "<color=red>")]
    [InlineData("<c=hot>", "<color=#FF8000FF>")]
    [InlineData("<c=tip>", "<color=#00FF00>")]
    [InlineData("<c=who>", "<color=Alice>")]
    [InlineData("<c=odd>", "<color>")]
    [InlineData("<c=blue>", "<color=blue>")]
    [InlineData("<c>", "<color>")]
    [InlineData("<big>a</big>", "<size=120%>a</size>")]
    [InlineData("<hero>x</HERO><hero/>", "<b>x</b></b>")]
    [InlineData("<open>x</open>", "[x</open>")]
    [InlineData("<empty>x</empty>", "<empty>x</empty>")]
    [InlineData("<missing>", "<missing>")]
    [InlineData("<norule>", "<norule>")]
    [InlineData("<b>bold</b> <color=red>", "<b>bold</b> <color=red>")]
    [InlineData("a < b", "a < b")]
    [InlineData("a <name", "a <name")]
    [InlineData("<name/> < x", "Alice < x")]
    [InlineData("x > y <name>", "x > y Alice")]
    [InlineData("<<name>>", "Alice>")]
    [InlineData("<> <=x> </>", "<> <=x> </>")]
    public void CovertText_RewritesCustomTagsAndPassesEverythingElse(string? text, string expected)
    {
        Resources.Register(RichTagSettings.ResourceName, Settings());

        // A rule that cannot produce a text, such as "missing" or "empty", leaves its tag as
        // written, and the check below shows that this logs nothing.
        Assert.Equal(expected, RichTagManager.Instance.CovertText(text));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The conversion runs on a worker task so that the wait can give up after 30 seconds; called
    /// directly, a slow conversion would hold the test until it ended.
    /// </summary>
    [Fact]
    public async Task CovertText_ReadsATextOfManyOpenAnglesInOnePass()
    {
        Resources.Register(RichTagSettings.ResourceName, Settings());
        // "<name/> " is 8 characters long, so text[8..] below is exactly the run of "<", which
        // must come back unchanged after "Alice ".
        var text = "<name/> " + new string('<', 4_000_000);

        // Searching for a ">" again from every "<" takes minutes here; one pass takes milliseconds.
        var converted = await Task.Run(() => RichTagManager.Instance.CovertText(text)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("Alice " + text[8..], converted);
    }

    /// <summary>
    /// The number is how many tags ask for a rule. "&lt;a&gt;", "&lt;/a&gt;" and "&lt;name/&gt;"
    /// make 3, while "&lt;&gt;" and "&lt;=x&gt;" have no name and ask for nothing.
    /// </summary>
    [Theory]
    [InlineData("no tags at all", 0)]
    [InlineData("<> and <=x>", 0)]
    [InlineData("<a>b</a> <name/>", 3)]
    public void MissingSettings_LogEveryLookupAndLeaveTheText(string text, int lookups)
    {
        Assert.Equal(text, RichTagManager.Instance.CovertText(text));

        // One error per lookup is expected, so a failed search for the settings must not silence
        // the ones after it.
        Assert.Equal(Enumerable.Repeat(MissingSettings, lookups), log.Errors);
    }

    [Fact]
    public void Settings_FoundLater_AreKept()
    {
        // This conversion runs before any settings exist and logs the missing ones, which is why
        // the sink is cleared before the real checks. A failed search must not be remembered as
        // final.
        RichTagManager.Instance.CovertText("<name/>");
        Resources.Register(RichTagSettings.ResourceName, Settings());
        log.Sink.Clear();

        Assert.Equal("Alice", RichTagManager.Instance.CovertText("<name/>"));
        // With the content swapped for a new, empty provider, the tag must still convert from the
        // settings found before.
        EngineContext.Current.UseContent(new MemoryContentProvider());
        Assert.Equal("Alice", RichTagManager.Instance.CovertText("<name/>"));
        Assert.Empty(log.Errors);
    }
}
