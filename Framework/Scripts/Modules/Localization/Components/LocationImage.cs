using Engine;

namespace Tarn.Framework.Modules.Localization.Components;

/// <summary>The picture an <see cref="ImageLocation"/> shows in one language.</summary>
[Serializable]
public class LocationImage
{
    [SerializeField]
    private LanguageId _languageId;

    [SerializeField]
    private Texture2D? _Texture2D;

    public LocationImage(LanguageId languageId, Texture2D? texture)
    {
        _languageId = languageId;
        _Texture2D = texture;
    }

    // For the scene reader, which sets the fields afterwards.
    private LocationImage()
    {
    }

    public LanguageId LanguageId => _languageId;

    /// <summary>The whole picture; none is a content fault, reported when the language is shown.</summary>
    public Texture2D? Texture => _Texture2D;
}
