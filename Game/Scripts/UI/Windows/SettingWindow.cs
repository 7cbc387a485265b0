using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.UI.Bases;
using Tarn.Game.UI.Settings;

namespace Tarn.Game.UI.Windows;

/// <summary>
/// The settings window of the title menu, from "UI/SettingWindow": the sound and music volume
/// sliders, which store what they are moved to, and one <see cref="LanguageItemLogic"/> per row of
/// the language table, made once on the first show as copies of the inactive "LanguageItem" under
/// "languageRoot". Each show puts the stored volumes on the sliders and marks the stored language;
/// while shown the marks follow every language change. A touch outside closes it with its motion.
/// </summary>
public class SettingWindow : FramedWindow
{
    private const string SoundSliderPath = "soundSlider";
    private const string MusicSliderPath = "musicSlider";
    private const string LanguageRootPath = "languageRoot";
    private const string LanguageItemPath = "LanguageItem";

    private Slider? soundSlider;
    private Slider? musicSlider;
    private SceneObject? languageItemPrefab;
    private Transform? languageRoot;
    private readonly List<LanguageItemLogic> _logics = new();

    public static SettingWindow Instance => Visitor.Logic!.Singleton<SettingWindow>("UI/" + nameof(SettingWindow));

    /// <summary>The language entries in table order; empty before the first show.</summary>
    public IReadOnlyList<LanguageItemLogic> Logics => _logics;

    /// <summary>Puts the stored volumes on the sliders without storing them again.</summary>
    public void Refresh()
    {
        soundSlider?.SetValueWithoutNotify(Visitor.UserData.SoundVolume);
        musicSlider?.SetValueWithoutNotify(Visitor.UserData.MusicVolume);
    }

    /// <summary>Marks every entry by the stored language.</summary>
    public void RefreshLanguage()
    {
        foreach (var logic in _logics)
        {
            logic.Refresh();
        }
    }

    /// <summary>A new active copy of the entry template under the list, keeping its local placement.</summary>
    public SceneObject CreateLanguageItem()
    {
        var copy = EngineObject.Instantiate(languageItemPrefab!, languageRoot, worldPositionStays: false)!;
        copy.SetActive(true);
        return copy;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = Collector;
        soundSlider = ScreenParts.Require<Slider>(this, collector, SoundSliderPath);
        musicSlider = ScreenParts.Require<Slider>(this, collector, MusicSliderPath);
        languageRoot = ScreenParts.Require<Transform>(this, collector, LanguageRootPath);
        languageItemPrefab = ScreenParts.Require<SceneObject>(this, collector, LanguageItemPath);
        soundSlider?.onValueChanged.AddListener(OnSoundChanged);
        musicSlider?.onValueChanged.AddListener(OnMusicChanged);
        if (languageItemPrefab is null || languageRoot is null)
        {
            return;
        }

        foreach (var row in Visitor.Localization.LanguageCfg.ConfigList)
        {
            var logic = new LanguageItemLogic(row.languageId, row);
            logic.Ready();
            Visitor.Logic!.BindAsset(logic, CreateLanguageItem());
            _logics.Add(logic);
        }
    }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        Refresh();
        RefreshLanguage();
        Visitor.Localization.AddListener(EventName.CHANGED, RefreshLanguage);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        Visitor.Localization.RemoveListener(EventName.CHANGED, RefreshLanguage);
    }

    private static void OnSoundChanged(float value) => Visitor.UserData.SoundVolume = value;

    private static void OnMusicChanged(float value) => Visitor.UserData.MusicVolume = value;
}
