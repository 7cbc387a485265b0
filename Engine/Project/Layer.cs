namespace Engine;

/// <summary>The project's physics layers by name and number (0..31).</summary>
public static class Layer
{
    private static IReadOnlyList<string> Names => EngineContext.Current.ProjectSettings.Layers;

    /// <summary>The number of the layer with that name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName))
            return -1;
        for (var i = 0; i < Names.Count; i++)
        {
            if (Names[i] == layerName)
                return i;
        }
        return -1;
    }

    /// <summary>The name of a layer number, "" for an unnamed layer or a number out of range.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Count ? Names[layer] : "";
}
