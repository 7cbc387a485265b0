/*
 * OnInitialize finds the controls through the window's ReferenceCollector, attaches their
 * listeners and copies the language ids in table order. OnShowing then brings the sliders and the
 * label in line with the stored values at each showing. The field curIndex, a position in
 * languageIds, links the showing, the language button and the label.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples;

/// <summary>
/// The option window, from "Test/TestOptionWindow", which a click outside it closes. Its sliders show
/// and set the stored music and sound volumes; its language button steps through the language table,
/// from the last language back to the first, and shows the language's display name.
/// </summary>
public sealed class ExampleOptionWindow : TarnWindow
{
    private Slider? musicSlider;
    private Slider? audioSlider;
    private BaseText? languageText;
    private readonly List<LanguageId> languageIds = new();
    private int curIndex;

    public static ExampleOptionWindow Singleton => Visitor.Logic!.Singleton<ExampleOptionWindow>("Test/TestOptionWindow");

    public override bool CloseIfTouchOutside => true;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = GetComponent<ReferenceCollector>();
        collector?.Get<TarnUIButton>("CloseBtn")?.onClick.AddListener(() => Close(true));
        musicSlider = collector?.Get<Slider>("MusicSlider");
        audioSlider = collector?.Get<Slider>("SoundSlider");
        var languageButton = collector?.Get<TarnUIButton>("LanguageBtn");
        languageText = languageButton?.GetComponentInChildren<BaseText>();
        musicSlider?.onValueChanged.AddListener(value => Visitor.UserData.MusicVolume = value);
        audioSlider?.onValueChanged.AddListener(value => Visitor.UserData.SoundVolume = value);
        languageButton?.onClick.AddListener(NextLanguage);
        foreach (var row in LocalizationManager.Instance.LanguageCfg.GetConfigList())
        {
            languageIds.Add(row.languageId);
        }
    }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        // Setting the value without notifying keeps the listeners added in OnInitialize from
        // writing it straight back to the user data.
        musicSlider?.SetValueWithoutNotify(Visitor.UserData.MusicVolume);
        audioSlider?.SetValueWithoutNotify(Visitor.UserData.SoundVolume);
        // IndexOf gives -1 for a language absent from the table; Max turns that into 0, a valid
        // index whenever the table has rows.
        curIndex = Math.Max(0, languageIds.IndexOf(LocalizationManager.Instance.CurrentLanguage));
        ShowLanguage();
    }

    private void NextLanguage()
    {
        // An empty table must return here, since the remainder by a count of zero would throw.
        if (languageIds.Count == 0)
        {
            return;
        }

        // With three languages, index 1 goes to 2, and 2 goes to 3 % 3 = 0.
        curIndex = (curIndex + 1) % languageIds.Count;
        LocalizationManager.Instance.ChangeLanguage(languageIds[curIndex]);
        ShowLanguage();
    }

    private void ShowLanguage()
    {
        // With an empty table curIndex is 0 and 0 < 0 fails, so the label keeps its text instead
        // of the list being read out of range.
        if (languageText is not null && curIndex < languageIds.Count)
        {
            languageText.text = LocalizationManager.Instance.LanguageCfg.GetLanguageData(languageIds[curIndex]).displayName;
        }
    }
}
