using Engine;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A value panel's saved input read back for its restore: a JSON array with one element per item,
/// read by <see cref="SavedInputReader"/>. Nothing in it is trusted: content that cannot be read as an
/// array counts as empty, and an element that is missing or not a value the item can take gives the
/// item its start value. Either repair is reported by <see cref="WarnWhenRepaired"/> in one warning
/// naming the save key; empty content is no repair.
/// </summary>
public sealed class SavedInput
{
    private const string RepairedWarning = "The saved input could not be read whole; the items it lacks start from their start values. Save key: ";

    private readonly object?[]? _elements;
    private readonly string _saveKey;
    private bool _repaired;

    private SavedInput(object?[]? elements, string saveKey, bool repaired)
    {
        _elements = elements;
        _saveKey = saveKey;
        _repaired = repaired;
    }

    /// <summary>Reads the content saved under <paramref name="saveKey"/>; "" means nothing was saved.</summary>
    public static SavedInput Read(string content, string saveKey)
    {
        if (string.IsNullOrEmpty(content))
        {
            return new SavedInput(null, saveKey, repaired: false);
        }

        var elements = SavedInputReader.Read(content);
        return new SavedInput(elements, saveKey, repaired: elements is null);
    }

    /// <summary>Element <paramref name="index"/> when it is a whole number from <paramref name="min"/> to <paramref name="max"/>; otherwise <paramref name="startValue"/>.</summary>
    public int Number(int index, int min, int max, int startValue)
    {
        if (_elements is null)
        {
            return startValue;
        }

        if (index < _elements.Length && _elements[index] is long number && number >= min && number <= max)
        {
            return (int)number;
        }

        _repaired = true;
        return startValue;
    }

    /// <summary>Element <paramref name="index"/> when it is a text that one of <paramref name="points"/> has; otherwise <paramref name="startValue"/>.</summary>
    public string Text(int index, DragAdsorbHandle? points, string startValue)
    {
        if (_elements is null)
        {
            return startValue;
        }

        if (index < _elements.Length && _elements[index] is string text && points is not null && points.HasValue(text))
        {
            return text;
        }

        _repaired = true;
        return startValue;
    }

    /// <summary>Logs the one warning when the content was unreadable or an element was replaced.</summary>
    public void WarnWhenRepaired(object context)
    {
        if (_repaired)
        {
            Log.Warning(RepairedWarning + _saveKey, context);
        }
    }
}
