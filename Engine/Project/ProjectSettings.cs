using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// The project's tables from "ProjectSettings.json" in the content root: the scene list (the first
/// is where the game starts), the 32 physics layers by number, the sorting layers in drawing order
/// ("Default" first), the tags and the pairs of layers whose colliders never touch. Content without
/// the file gets the engine's own entries only.
/// </summary>
public sealed class ProjectSettings
{
    public const int LayerCount = 32;
    public const string FileName = "ProjectSettings";
    public const string DefaultSortingLayer = "Default";

    private static readonly string[] EngineTags = { "Untagged", "MainCamera" };
    private static readonly string[] EngineLayers = { "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI" };

    private ProjectSettings(IReadOnlyList<string> scenes, IReadOnlyList<string> layers, IReadOnlyList<string> sortingLayers, IReadOnlyList<string> tags, IReadOnlyList<(int, int)> ignoredLayerCollisions)
    {
        Scenes = scenes;
        Layers = layers;
        SortingLayers = sortingLayers;
        Tags = tags;
        IgnoredLayerCollisions = ignoredLayerCollisions;
    }

    /// <summary>Scene names in build order; the host loads the first at start.</summary>
    public IReadOnlyList<string> Scenes { get; }

    /// <summary>Exactly <see cref="LayerCount"/> names by layer number; "" for an unnamed layer.</summary>
    public IReadOnlyList<string> Layers { get; }

    /// <summary>Sorting layer names in drawing order; a layer's id and value are its position.</summary>
    public IReadOnlyList<string> SortingLayers { get; }

    /// <summary>Every tag an object may carry, the engine's "Untagged" and "MainCamera" first.</summary>
    public IReadOnlyList<string> Tags { get; }

    /// <summary>Pairs of layer numbers whose 2D colliders give no contacts; every other pair of layers collides.</summary>
    public IReadOnlyList<(int, int)> IgnoredLayerCollisions { get; }

    /// <summary>The engine's own layers, sorting layer and tags, for content without a settings file.</summary>
    public static ProjectSettings EngineDefaults { get; } = From(new FileForm());

    /// <summary>Reads the settings file of the store's content; a broken file is logged and gives the defaults.</summary>
    public static ProjectSettings Read(ResourceStore store)
    {
        var bytes = store.ReadFile(FileName, ".json");
        if (bytes is null)
            return EngineDefaults;
        try
        {
            return From(ContentJson.Read<FileForm>(bytes));
        }
        catch (JsonException exception)
        {
            Log.Error($"\"{FileName}.json\" is not valid: {exception.Message}; using the engine's own layers and tags");
            return EngineDefaults;
        }
    }

    private static ProjectSettings From(FileForm file)
    {
        var layers = new string[LayerCount];
        var named = file.Layers ?? EngineLayers;
        for (var i = 0; i < LayerCount; i++)
            layers[i] = i < named.Length ? named[i] ?? "" : "";
        if (file.Layers is { Length: > LayerCount })
            Log.Error($"\"{FileName}.json\" names {file.Layers.Length} layers; only the first {LayerCount} exist");
        var sorting = new List<string> { DefaultSortingLayer };
        sorting.AddRange((file.SortingLayers ?? Array.Empty<string>()).Where(n => !string.IsNullOrEmpty(n) && n != DefaultSortingLayer));
        if (file.SortingLayers is { Length: > 0 } given && given[0] != DefaultSortingLayer)
            Log.Warning($"\"{FileName}.json\": the sorting layer \"{DefaultSortingLayer}\" comes first");
        var tags = EngineTags.Concat(file.Tags ?? Array.Empty<string>()).Where(t => !string.IsNullOrEmpty(t)).Distinct(StringComparer.Ordinal);
        return new ProjectSettings(file.Scenes ?? Array.Empty<string>(), layers, sorting.Distinct(StringComparer.Ordinal).ToArray(), tags.ToArray(), IgnoredPairs(file.IgnoredLayerCollisions, layers));
    }

    /// <summary>Each entry names two layers; an entry naming a layer the project does not have is logged and skipped.</summary>
    private static (int, int)[] IgnoredPairs(string[][]? entries, string[] layers)
    {
        var pairs = new List<(int, int)>();
        foreach (var entry in entries ?? Array.Empty<string[]>())
        {
            var first = entry is { Length: 2 } ? Number(entry[0]) : -1;
            var second = entry is { Length: 2 } ? Number(entry[1]) : -1;
            if (first >= 0 && second >= 0)
                pairs.Add((first, second));
            else
                Log.Error($"\"{FileName}.json\": an ignored layer collision must name two layers of the project; [{string.Join(", ", entry ?? Array.Empty<string>())}] is skipped");
        }
        return pairs.ToArray();

        int Number(string? name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(layers, name);
    }

    /// <summary>The file as written; every part may be left out.</summary>
    private sealed class FileForm
    {
        [JsonProperty("scenes")] public string[]? Scenes { get; set; }

        [JsonProperty("layers")] public string?[]? Layers { get; set; }

        [JsonProperty("sortingLayers")] public string[]? SortingLayers { get; set; }

        [JsonProperty("tags")] public string[]? Tags { get; set; }

        [JsonProperty("ignoredLayerCollisions")] public string[][]? IgnoredLayerCollisions { get; set; }
    }
}
