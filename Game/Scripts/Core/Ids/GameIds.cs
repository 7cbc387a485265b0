namespace Tarn.Game.Core.Ids;

/// <summary>
/// Conversion between ids in scene and save data and the id lists: an id is exactly the name of one
/// value, case-sensitive. A number such as "2" or a combination such as "A2, B" is not an id.
/// </summary>
public static class GameIds
{
    /// <summary>The value named <paramref name="id"/>; false (and the default value) for any other text.</summary>
    public static bool TryParse<TEnum>(string? id, out TEnum value)
        where TEnum : struct, Enum
    {
        if (id is not null && Enum.IsDefined(typeof(TEnum), id))
        {
            value = Enum.Parse<TEnum>(id);
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>The id of a value: its name.</summary>
    public static string ToId<TEnum>(TEnum value)
        where TEnum : struct, Enum => value.ToString();
}
