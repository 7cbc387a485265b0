using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tarn.Framework.Core.Tools;

/// <summary>Rich-tag stripping, list pages and copying fields between objects.</summary>
public static partial class TarnTool
{
    private static readonly Regex ClosingTag = new("(</[a-zA-Z=^<^>]{1,}>)", RegexOptions.CultureInvariant);

    /// <summary>
    /// Removes the tags of every pair around a single word (no white space inside the pair or its
    /// opening tag), keeping the word; other tags stay.
    /// </summary>
    public static string RemoveRichTags(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (Match closing in ClosingTag.Matches(text))
        {
            // The name goes into a pattern, so characters such as "^" must stand for themselves.
            var name = Regex.Escape(closing.Groups[1].Value.Replace(">", string.Empty).Replace("</", string.Empty));
            foreach (Match pair in Regex.Matches(text, "(<" + name + @"\S{0,}>)(\S*?)(</" + name + ">)"))
            {
                text = text.Replace(pair.Groups[1].Value, string.Empty).Replace(pair.Groups[3].Value, string.Empty);
            }
        }

        return text;
    }

    /// <summary>The number of pages (rounded up; 0 for an empty list, 1 for a missing one).</summary>
    public static int GetListPageCount(IList? list, int countPerPage) =>
        list is null ? 1 : (int)MathF.Ceiling((float)list.Count / countPerPage);

    /// <summary>The elements of the page (0-based, clamped to the page count); empty past the end or for a missing list.</summary>
    public static List<T> GetListFromPage<T>(List<T>? list, int page, int countPerPage)
    {
        if (list is null)
        {
            return new List<T>();
        }

        page = Math.Clamp(page, 0, GetListPageCount(list, countPerPage));
        var start = page * countPerPage;
        var end = Math.Min(start + countPerPage, list.Count);
        return end > start ? list.GetRange(start, end - start) : new List<T>();
    }

    /// <summary>
    /// Copies every public instance field of the source, in declaration order, into the target's
    /// public field of the same name where it has one. A same-named field of another type throws.
    /// </summary>
    public static void CopyFields(object target, object source)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(source);
        var targetType = target.GetType();
        foreach (var field in PublicFields.Of(source.GetType()))
        {
            var value = field.GetValue(source);
            targetType.GetField(field.Name, BindingFlags.Instance | BindingFlags.Public)?.SetValue(target, value);
        }
    }
}
