namespace Engine;

/// <summary>
/// The project's sorting layers: renderers draw layer by layer in this order, "Default" first. A
/// layer's id and its value are both its position, so a name no layer has falls back to "Default".
/// </summary>
public static class SortingLayer
{
    private static IReadOnlyList<string> Names => EngineContext.Current.ProjectSettings.SortingLayers;

    /// <summary>The id of the named sorting layer; 0 ("Default") for a name no layer has.</summary>
    public static int NameToId(string name)
    {
        for (var i = 0; i < Names.Count; i++)
        {
            if (Names[i] == name)
                return i;
        }
        return 0;
    }

    /// <summary>The drawing order of the named sorting layer (higher draws later).</summary>
    public static int GetLayerValueFromName(string name) => NameToId(name);
}
