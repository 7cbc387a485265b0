namespace Engine;

/// <summary>The settings assets loaded in this run, so that quitting gives each its disable and destroy notices.</summary>
public sealed partial class EngineContext
{
    private readonly List<SettingsAsset> loadedSettings = new();
    private bool settingsQuitHooked;

    internal void TrackSettingsAsset(SettingsAsset asset)
    {
        if (!settingsQuitHooked)
        {
            settingsQuitHooked = true;
            Application.Quitting += UnloadSettingsAssets;
        }

        loadedSettings.Add(asset);
    }

    internal void ForgetSettingsAsset(SettingsAsset asset) => loadedSettings.Remove(asset);

    private void UnloadSettingsAssets()
    {
        foreach (var asset in loadedSettings.ToArray())
        {
            EngineObject.DestroyImmediate(asset);
        }
    }
}
