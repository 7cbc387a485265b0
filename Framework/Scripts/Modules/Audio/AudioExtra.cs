namespace Tarn.Framework.Modules.Audio;

/// <summary>Keys of material combinations.</summary>
public static class AudioExtra
{
    private const string Separator = "_";

    /// <summary>The names sorted by code unit and joined with "_" ("" for null); the caller's list is left as it was.</summary>
    public static string CombineId(IReadOnlyList<string>? materials)
    {
        if (materials is null)
        {
            return "";
        }

        var sorted = new string[materials.Count];
        for (var i = 0; i < sorted.Length; i++)
        {
            sorted[i] = materials[i];
        }

        Array.Sort(sorted, StringComparer.Ordinal);
        return string.Join(Separator, sorted);
    }
}
