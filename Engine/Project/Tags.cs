namespace Engine;

/// <summary>The tags the project defines; data naming any other tag is refused by the scene loader.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";

    /// <summary>Whether <paramref name="tag"/> is one of the project's tags (case-sensitive).</summary>
    public static bool IsDefined(string? tag) => tag is not null && EngineContext.Current.ProjectSettings.Tags.Contains(tag);
}
