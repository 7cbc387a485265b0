namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>
/// A short name for fixed markup: opening tags become <see cref="openingTags"/> whatever their
/// parameter, closing tags <see cref="closingTags"/>. An empty text leaves its tags as written.
/// </summary>
[Serializable]
public class StringReplaceData : BaseRichReplaceData
{
    public string openingTags = "";
    public string closingTags = "";

    public override bool CanReplaceValue => false;

    public override bool CanReplaceParams => false;

    protected override string? OnStartRichText(string? tagParam) => openingTags;

    protected override string? OnEndRichText() => closingTags ?? "";
}
