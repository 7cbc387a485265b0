using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Fonts;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Localization.Components;

namespace Game.Tests.Framework.Localization.Components;

/// <summary>
/// A headless host over in-memory tables of Chinese and English (see <see cref="LanguageTables"/>,
/// plus the keys <see cref="TitleKey"/> and <see cref="TagKey"/>), font settings that give Chinese
/// <see cref="Cjk"/> and English <see cref="Latin"/>, and a canvas for the components.
/// </summary>
public sealed class LocalizedScene : IDisposable
{
    public const string TitleKey = "title";

    /// <summary>A key whose text is only the custom tag "&lt;door&gt;".</summary>
    public const string TagKey = "tagged";

    private readonly LanguageTables tables = new();

    public LocalizedScene()
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Content = new MemoryContentProvider() });
        tables.UseLanguages("Chinese", "English");
        tables.Texts[LanguageTables.FileOf("Chinese")] += $"{TitleKey},隐藏的门\n{TagKey},<door>\n";
        tables.Texts[LanguageTables.FileOf("English")] += $"{TitleKey},the hidden door\n{TagKey},<door>\n";
        Resources.Register(FontSettings.ResourceName, new FontSettings
        {
            otherFontDatas =
            [
                new FontData { languageId = LanguageId.Chinese, font = Cjk, tmpFont = new FontAsset(Cjk) },
                new FontData { languageId = LanguageId.English, font = Latin, tmpFont = new FontAsset(Latin) },
            ],
        });
        Canvas = Support.TestScene.Canvas();
    }

    public Font Cjk { get; } = new("Cjk");

    public Font Latin { get; } = new("Latin");

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public static LocalizationManager Manager => Visitor.Localization;

    public static string Hello(LanguageId language) => LanguageTables.TextOf(language.ToString());

    public void Init(LanguageId language) => Manager.Init(language, LanguageId.None, LanguageId.English);

    /// <summary>
    /// A label with the text component <typeparamref name="TText"/> (showing "editor text") and the
    /// key, enabled once both are in place, as a scene load does.
    /// </summary>
    public TLabel Label<TText, TLabel>(string key, Action<TLabel>? setUp = null)
        where TText : Component
        where TLabel : LocalizationLabel
    {
        var item = new SceneObject(typeof(TText).Name + "Label") { layer = Layer.NameToLayer("UI") };
        item.SetActive(false);
        item.AddComponent<RectTransform>()!.SetParent(Canvas.transform, false);
        switch (item.AddComponent<TText>())
        {
            case BaseText text:
                text.text = "editor text";
                break;
            case WorldText text:
                text.text = "editor text";
                break;
        }

        var label = item.AddComponent<TLabel>()!;
        label.key = key;
        setUp?.Invoke(label);
        item.SetActive(true);
        return label;
    }

    public LocalizationLabel Label(string key) => Label<Text, LocalizationLabel>(key);

    public void Dispose()
    {
        Host.Dispose();
        tables.Dispose();
    }
}
