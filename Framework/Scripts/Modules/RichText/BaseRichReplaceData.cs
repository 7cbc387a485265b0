namespace Tarn.Framework.Modules.RichText;

/// <summary>
/// How a custom tag is rewritten: one text for an opening tag (given the tag's parameter) and one
/// for a closing or self-closing tag. A tag without a parameter takes <see cref="replaceValue"/>;
/// a parameter that names an entry of <see cref="paramReplaceData"/> takes that entry's text.
/// </summary>
[Serializable]
public abstract class BaseRichReplaceData
{
    public string replaceTag = "";

    /// <summary>The parameter used when the tag has none; none when unset.</summary>
    public IRichTagParam? replaceValue;

    /// <summary>Named parameters: the tag's parameter text to the value it stands for.</summary>
    public Dictionary<string, IRichTagParam> paramReplaceData = new();

    public virtual string CurrentTag => replaceTag;

    /// <summary>Whether the inspector offers <see cref="replaceValue"/>.</summary>
    public virtual bool CanReplaceValue => true;

    /// <summary>Whether the inspector offers <see cref="paramReplaceData"/>.</summary>
    public virtual bool CanReplaceParams => true;

    public static string CombineStartTag(string tag, string? value) =>
        string.IsNullOrEmpty(value) ? string.Format("<{0}>", tag) : string.Format("<{0}={1}>", tag, value);

    public static string CombineEndTag(string tag) => string.Format("</{0}>", tag);

    /// <summary>
    /// A tag name holding "/" anywhere (closing "/name" or self-closing "name/") gives the end text;
    /// otherwise the start text of the parameter, the default value or the named parameter.
    /// </summary>
    public string? GetResult(string tag, string? param)
    {
        if (tag.Contains('/'))
        {
            return OnEndRichText();
        }

        if (string.IsNullOrEmpty(param))
        {
            if (replaceValue is not null)
            {
                param = replaceValue.ToString();
            }
        }
        else
        {
            param = param.TrimEnd('/');
            if (GetTagParamRich(param) is { } named)
            {
                param = named.ToString();
            }
        }

        return OnStartRichText(param);
    }

    /// <summary>The named parameter of that text, or null.</summary>
    public IRichTagParam? GetTagParamRich(string paramKey) => paramReplaceData.GetValueOrDefault(paramKey);

    public string? GetStartRichText(string? tagParam) => OnStartRichText(tagParam);

    public string? GetEndRichText() => OnEndRichText();

    public bool IsMatch(string tag) =>
        !string.IsNullOrEmpty(CurrentTag)
        && string.Equals(CurrentTag, tag.TrimStart('/'), StringComparison.OrdinalIgnoreCase);

    /// <summary>The text for an opening tag; the parameter is empty or null when the tag has none.</summary>
    protected abstract string? OnStartRichText(string? tagParam);

    /// <summary>The text for a closing or self-closing tag.</summary>
    protected abstract string? OnEndRichText();
}
