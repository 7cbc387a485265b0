namespace Tarn.Framework.Modules.RichText;

/// <summary>One custom tag of the settings: the name it answers to and how it is rewritten.</summary>
[Serializable]
public abstract class BaseRichTagData
{
    public string matchTag = "";

    /// <summary>Names are compared without case and without the "/" around them, so one entry serves opening, closing and self-closing tags.</summary>
    public bool IsMatchTag(string tag) =>
        !string.IsNullOrEmpty(matchTag)
        && string.Equals(matchTag.Trim('/'), tag.Trim('/'), StringComparison.OrdinalIgnoreCase);

    /// <summary>The text that replaces the tag; "" or null leaves the tag as written.</summary>
    public string? GetResult(string tag, string param) => OnGetResult(tag, param);

    protected abstract string? OnGetResult(string tag, string param);
}
