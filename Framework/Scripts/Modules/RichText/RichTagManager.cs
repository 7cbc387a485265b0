using System.Text;

namespace Tarn.Framework.Modules.RichText;

/// <summary>
/// Rewrites the custom tags of a text before it is shown. Each tag is rewritten on its own (tags
/// are not paired), by the first settings entry that answers to its name; every other tag and
/// character passes through unchanged. The text is read in one pass, so its cost grows with its
/// length alone, however many "&lt;" without a "&gt;" it holds.
/// </summary>
public class RichTagManager
{
    private static RichTagManager? _instance;

    public static RichTagManager Instance => _instance ??= new RichTagManager();

    /// <summary>The text with its custom tags rewritten; "" for a null or empty text.</summary>
    public string CovertText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var result = new StringBuilder(text.Length);
        var position = 0;
        while (position < text.Length)
        {
            var tagStart = text.IndexOf('<', position);
            var tagEnd = tagStart < 0 ? -1 : text.IndexOf('>', tagStart + 1);

            // Without a ">" after this "<" there is none after any later one either: the rest is plain.
            if (tagEnd < 0)
            {
                result.Append(text, position, text.Length - position);
                break;
            }

            result.Append(text, position, tagStart - position);
            var tag = text[tagStart..(tagEnd + 1)];
            result.Append(ConvertTag(tag) ?? tag);
            position = tagEnd + 1;
        }

        return result.ToString();
    }

    /// <summary>
    /// Splits "&lt;name=value&gt;" into its name and value: every leading "&lt;" and trailing
    /// "&gt;" goes, the rest is split at "=" and only the first two parts count.
    /// </summary>
    public void GetTagKeyAndValue(string text, out string tag, out string value)
    {
        var parts = text.TrimStart('<').TrimEnd('>').Split('=');
        tag = parts[0];
        value = parts.Length > 1 ? parts[1] : "";
    }

    /// <summary>The tag's replacement, or null when the tag is to stay as written.</summary>
    private string? ConvertTag(string tag)
    {
        GetTagKeyAndValue(tag, out var name, out var value);
        if (name.Length == 0)
        {
            return null;
        }

        var replacement = RichTagSettings.Instance?.FindMatchTagData(name)?.GetResult(name, value);
        return string.IsNullOrEmpty(replacement) ? null : replacement;
    }
}
