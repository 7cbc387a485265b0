namespace Engine;

/// <summary>
/// Checks the content of the current context the way the program will use it: every scene of the
/// "Scenes/" folder is read and built (outside the scenes, so nothing of it wakes), every template
/// and every settings asset is loaded; a scene file anywhere else could never be loaded and counts
/// as a fault. Asset references resolve while loading, so a missing asset is a fault too. The trees
/// that load are then held to <see cref="ContentTreeRules"/>.
/// </summary>
public static class ContentCheck
{
    /// <summary>Every fault found, one line each; empty when the content is sound.</summary>
    public static IReadOnlyList<string> Run()
    {
        var context = EngineContext.Current;
        var faults = new CapturingLogSink();
        context.LogSinks.Add(faults);
        try
        {
            CheckAll(context.ResourceStore);
        }
        finally
        {
            context.LogSinks.Remove(faults);
        }

        return faults.Errors.ToArray();
    }

    private static void CheckAll(ResourceStore store)
    {
        foreach (var file in store.Index.Files)
        {
            switch (file.Extension)
            {
                case SceneManager.SceneExtension:
                    CheckScene(store, file);
                    break;
                case ".prefab.json":
                    CheckTemplate(store, file);
                    break;
                case ".asset.json":
                    store.Load<SettingsAsset>(file.Name);
                    break;
            }
        }
    }

    private static void CheckScene(ResourceStore store, ContentFile file)
    {
        var folder = SceneManager.ScenesFolder + "/";
        var sceneName = file.Name.StartsWith(folder, StringComparison.Ordinal) ? file.Name[folder.Length..] : "";
        if (sceneName.Length == 0 || sceneName.Contains('/'))
        {
            Log.Error($"{file.Path}: scenes load only from the \"{SceneManager.ScenesFolder}/\" folder itself, so this file can never load");
            return;
        }

        try
        {
            ContentTreeRules.Check(file.Path, SceneFileReader.ReadScene(store, sceneName), isTemplate: false);
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
        }
    }

    private static void CheckTemplate(ResourceStore store, ContentFile file)
    {
        if (store.Load<SceneObject>(file.Name) is { } root)
        {
            ContentTreeRules.Check(file.Path, [root], isTemplate: true);
        }
    }
}
