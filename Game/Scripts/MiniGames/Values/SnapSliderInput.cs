using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Game.MiniGames;

/// <summary>What every panel of snap sliders does alike with its sliders: the solved test, the restore of the saved values and the values to save, a JSON array of texts in item order.</summary>
public static class SnapSliderInput
{
    /// <summary>Whether every slider's value is exactly its correct text.</summary>
    public static bool AllCorrect<T>(T[] items)
        where T : ISnapSliderItem
    {
        foreach (var item in items)
        {
            if (item.Handle is null || item.Handle.value != item.CorrectValue)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Sets each slider in silence to its saved value; one that is missing or that no snap point has takes its start value (one warning naming the key).</summary>
    public static void Restore<T>(T[] items, string content, string saveKey, object context)
        where T : ISnapSliderItem
    {
        var input = SavedInput.Read(content, saveKey);
        for (var i = 0; i < items.Length; i++)
        {
            var handle = items[i].Handle;
            handle?.SetValue(input.Text(i, handle.handle, items[i].OriginValue));
        }

        input.WarnWhenRepaired(context);
    }

    /// <summary>The sliders' values as a JSON array of texts.</summary>
    public static string Content<T>(T[] items)
        where T : ISnapSliderItem
    {
        var values = new string[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            values[i] = items[i].Handle?.value ?? items[i].OriginValue;
        }

        return JsonUtil.ToJson(values);
    }
}
