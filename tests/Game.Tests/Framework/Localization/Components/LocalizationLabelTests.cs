/*
 * Exercises LocalizationLabel inside a headless scene holding Chinese and English tables. Tests
 * build labels through LocalizedScene, which adds the text component and key while the object is
 * inactive and activates it last, then drive the label through the shared manager and read back
 * its text and font. Whether Init runs before or after a label is enabled decides what that label
 * shows, so the order of those calls is part of each case. xUnit makes a new instance for each
 * test, so each gets its own scene, and Dispose puts the shared language table back.
 */
using Engine;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Framework.Modules.RichText;
using Tarn.Framework.Modules.RichText.RichTag;
using static Game.Tests.Framework.Localization.Components.LocalizedScene;

namespace Game.Tests.Framework.Localization.Components;

public sealed class LocalizationLabelTests : IDisposable
{
    private readonly LocalizedScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A label that counts the refreshes its language changes give it.</summary>
    public sealed class CountingLabel : LocalizationLabel
    {
        public int Refreshes { get; private set; }

        /// <summary>
        /// Counts only the calls that arrive through this hook. The base call must stay, since it
        /// applies the new text that the tests read next to the count.
        /// </summary>
        protected override void OnDoLocalizeHandle(string? primaryText, string? secondaryText)
        {
            Refreshes++;
            base.OnDoLocalizeHandle(primaryText, secondaryText);
        }
    }

    public static TheoryData<string> TextKinds => new() { nameof(Text), nameof(WorldText), nameof(TextSdf) };

    /// <summary>
    /// TextSdf takes the discard arm, so a kind added to TextKinds needs an arm of its own here or
    /// it is tested as TextSdf.
    /// </summary>
    private LocalizationLabel LabelOf(string kind, string key) => kind switch
    {
        nameof(Text) => scene.Label<Text, LocalizationLabel>(key),
        nameof(WorldText) => scene.Label<WorldText, LocalizationLabel>(key),
        _ => scene.Label<TextSdf, LocalizationLabel>(key),
    };

    /// <summary>
    /// Takes the first font found in the order Text, WorldText, TextSdf. A component without a font
    /// falls through to the next, and the result is null when none has one.
    /// </summary>
    private static string? FontOf(LocalizationLabel label) =>
        label.GetComponent<Text>()?.font?.name ?? label.GetComponent<WorldText>()?.font?.name ?? label.GetComponent<TextSdf>()?.font?.name;

    [Theory]
    [MemberData(nameof(TextKinds))]
    public void AKeyedLabelShowsItsTextInTheLanguagesFont_OnEnablingAndOnEveryChange(string kind)
    {
        scene.Init(LanguageId.Chinese);
        var label = LabelOf(kind, LanguageTables.Key);

        Assert.Equal((Hello(LanguageId.Chinese), "Cjk"), (label.CurrentText, FontOf(label)));

        Manager.ChangeLanguage(LanguageId.English);

        Assert.Equal((Hello(LanguageId.English), "Latin"), (label.CurrentText, FontOf(label)));
    }

    [Fact]
    public void ALabelEnabledBeforeInitKeepsItsEditorText_UntilItIsEnabledAgain()
    {
        // Enabled while the manager has no language yet, so there is no text to take. The later
        // Init and language change do not reach this label either.
        var label = scene.Label(LanguageTables.Key);

        scene.Init(LanguageId.Chinese);
        Manager.ChangeLanguage(LanguageId.English);
        Assert.Equal("editor text", label.CurrentText);

        // Enabling again runs the lookup anew, now with English current, and from then on the
        // label follows changes.
        label.enabled = false;
        label.enabled = true;
        Assert.Equal(Hello(LanguageId.English), label.CurrentText);

        Manager.ChangeLanguage(LanguageId.Chinese);
        Assert.Equal(Hello(LanguageId.Chinese), label.CurrentText);
    }

    [Fact]
    public void ChangeLocalization_GivesALabelWithoutAKeyOneThatFollowsEveryChange_WithOneRefreshPerChange()
    {
        scene.Init(LanguageId.Chinese);
        var label = scene.Label<Text, CountingLabel>("");

        // Both calls set the text at once without passing through the counted hook, hence 0. If
        // each call registered the label once more, the next change would count 2 instead of 1.
        label.ChangeLocalization(LanguageTables.Key);
        label.ChangeLocalization(TitleKey);
        Assert.Equal(("隐藏的门", 0), (label.CurrentText, label.Refreshes));

        Manager.ChangeLanguage(LanguageId.English);
        Assert.Equal(("the hidden door", 1), (label.CurrentText, label.Refreshes));

        Manager.ChangeLanguage(LanguageId.Chinese);
        Assert.Equal(("隐藏的门", 2), (label.CurrentText, label.Refreshes));
    }

    [Fact]
    public void ADisabledLabelDoesNotReact_NotEvenAfterChangeLocalization_UntilItIsEnabled()
    {
        scene.Init(LanguageId.Chinese);
        var keyed = scene.Label(LanguageTables.Key);
        var unkeyed = scene.Label("");
        keyed.enabled = false;
        unkeyed.enabled = false;

        // On a disabled label the new key's text still appears at once, in Chinese, but the label
        // is not signed up for changes, so the switch to English passes it by.
        unkeyed.ChangeLocalization(TitleKey);
        Manager.ChangeLanguage(LanguageId.English);

        Assert.Equal((Hello(LanguageId.Chinese), "隐藏的门"), (keyed.CurrentText, unkeyed.CurrentText));

        unkeyed.enabled = true;
        Assert.Equal("the hidden door", unkeyed.CurrentText);
    }

    [Fact]
    public void RichTagsAreConvertedBeforeTheFontIsFitted_SoAnEnglishTitleCasesTheConvertedText()
    {
        // The settings are cached in a static field. Clearing it makes the conversion pick up the
        // resource registered next, and clearing it again in the finally block keeps this rule out
        // of later tests.
        RichTagSettings.instance = null;
        Resources.Register(RichTagSettings.ResourceName, new RichTagSettings
        {
            richTagDatas = { new RichTagData { matchTag = "door", replaceData = new StringReplaceData { openingTags = "the hidden door" } } },
        });
        try
        {
            scene.Init(LanguageId.English);
            // The text "<door>" becomes "the hidden door" and then "The Hidden Door". In the other
            // order, title casing would see only the tag and the replacement would stay in lower
            // case.
            var label = scene.Label<TextSdf, LocalizationLabel>(TagKey, l =>
            {
                l.useRichTag = true;
                l.labelTextFontType = Tarn.Framework.Modules.Fonts.LabelTextFontType.Title;
            });

            Assert.Equal("The Hidden Door", label.CurrentText);
        }
        finally
        {
            RichTagSettings.instance = null;
        }
    }

    [Fact]
    public void ALabelWithAUiTextAndAnSdfTextDrivesOnlyTheUiText()
    {
        scene.Init(LanguageId.Chinese);
        var label = scene.Label<TextSdf, LocalizationLabel>("");
        // Added after the label was enabled beside a TextSdf, so the label has to find this
        // component later than its own enabling.
        var ui = label.sceneObject.AddComponent<Text>()!;

        label.ChangeText("shown");

        Assert.Equal(("shown", "editor text", null), (ui.text, label.GetComponent<TextSdf>()!.text, label.GetComponent<TextSdf>()!.font));
        Assert.Same(scene.Cjk, ui.font);
    }
}
