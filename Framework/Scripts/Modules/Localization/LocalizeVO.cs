using Tarn.Framework.Modules.RichText;

namespace Tarn.Framework.Modules.Localization;

/// <summary>One row of a text table; the empty record (not found) has <see cref="inited"/> false.</summary>
public struct LocalizeVO
{
    public bool inited;

    /// <summary>The text key; the row key.</summary>
    public string id;

    /// <summary>The text, which may hold markup and custom rich tags.</summary>
    public string text;

    /// <summary>A preview of <see cref="text"/> with its custom tags converted; only editor tooling fills it.</summary>
    public string richText;

    /// <summary>For editor tooling: fills <see cref="richText"/> from <see cref="text"/>.</summary>
    public void RichTagPreview() => richText = RichTagManager.Instance.CovertText(text);
}
