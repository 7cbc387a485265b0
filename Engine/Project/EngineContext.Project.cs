namespace Engine;

public sealed partial class EngineContext
{
    private ProjectSettings? projectSettings;

    /// <summary>The project's scene list, layers, sorting layers and tags, read from the content on first use.</summary>
    public ProjectSettings ProjectSettings => projectSettings ??= ProjectSettings.Read(ResourceStore);
}
