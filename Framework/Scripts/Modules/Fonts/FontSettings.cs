using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.Fonts;

/// <summary>
/// The settings asset "FontSettings": the fonts of every language that has an entry of its own, and
/// the default entry of every other language.
/// </summary>
public class FontSettings : BaseSettingsObject
{
    public const string ResourceName = "FontSettings";

    /// <summary>The loaded asset of the current engine run; a new run loads it again.</summary>
    private static PerRun<FontSettings> _instance;

    /// <summary>The fonts of every language without an entry of its own; none leaves such texts as they are.</summary>
    public FontData? defaultFontData;

    /// <summary>One entry per language; a second entry of a language is refused when the font module indexes them.</summary>
    public FontData[] otherFontDatas = [];

    /// <summary>The asset by resource name, loaded again on every read while none is loaded; null while the resource is missing.</summary>
    public static FontSettings? Instance
    {
        get
        {
            if (!EngineObject.IsAlive(_instance.Value))
            {
                _instance.Value = Resources.Load<FontSettings>(ResourceName);
            }

            return _instance.Value;
        }
    }
}
