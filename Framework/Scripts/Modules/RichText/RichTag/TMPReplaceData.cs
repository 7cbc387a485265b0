namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>
/// A custom name for a markup tag of the text component: the opening tag becomes the markup tag
/// named by <see cref="BaseRichReplaceData.replaceTag"/>, with the (possibly named) parameter as
/// its value; the closing tag becomes its closing form. The rule keeps its markup tag in the
/// inherited field rather than a second field of the same name, because a settings asset holds
/// one value per field name.
/// </summary>
[Serializable]
public class TMPReplaceData : BaseRichReplaceData
{
    protected override string? OnStartRichText(string? tagParam) => CombineStartTag(replaceTag, tagParam);

    protected override string? OnEndRichText() => CombineEndTag(replaceTag);
}
