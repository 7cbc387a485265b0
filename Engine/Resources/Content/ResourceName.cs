using System.Text;

namespace Engine;

/// <summary>
/// The rules a resource name must keep before it is looked up: a relative "/"-separated path that
/// can only ever address something inside the content root. Names often come from data (clip paths,
/// tree names, icon names), so nothing in them may climb out of the root or mean something special
/// to the file system.
/// </summary>
public static class ResourceName
{
    /// <summary>Why <paramref name="name"/> is refused, or null when it is a valid resource name.</summary>
    public static string? FindFault(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "empty name";
        foreach (var c in name)
        {
            if (c == '\0')
                return "NUL character";
            if (char.IsControl(c))
                return "control character";
            if (c == '\\')
                return "backslash";
            if (c == ':')
                return "colon";
        }
        if (name[0] == '/' || Path.IsPathRooted(name))
            return "rooted path";
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0)
                return "empty segment";
            if (segment is "." or "..")
                return $"\"{segment}\" segment";
        }
        return null;
    }

    /// <summary>True for a valid name; otherwise logs one error saying why and returns false.</summary>
    public static bool Check(string? name)
    {
        var fault = FindFault(name);
        if (fault is null)
            return true;
        Log.Error($"Resource name refused ({fault}): \"{Printable(name)}\"");
        return false;
    }

    /// <summary>The last segment of a name: what a text asset or a sprite is called.</summary>
    public static string LastSegment(string name) => name[(name.LastIndexOf('/') + 1)..];

    /// <summary>The name with control characters escaped, so a refused name cannot forge log lines.</summary>
    private static string Printable(string? name)
    {
        if (name is null)
            return "";
        var text = new StringBuilder(name.Length);
        foreach (var c in name)
            text.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        return text.ToString();
    }
}
