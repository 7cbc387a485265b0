namespace Engine;

/// <summary>
/// A handle to a scene: one loaded from a file, the scene objects made before any load belong
/// to, or the scene of kept objects. The default handle is invalid (templates belong to none).
/// </summary>
public readonly struct Scene : IEquatable<Scene>
{
    private readonly LoadedScene? loaded;

    internal Scene(LoadedScene? loaded) => this.loaded = loaded;

    /// <summary>The scene's name; "" for the scene of objects made before any load.</summary>
    public string name => loaded?.Name ?? string.Empty;

    public int handle => loaded?.Handle ?? 0;

    public bool isLoaded => loaded is { IsLoaded: true };

    public int rootCount => GetRootObjects().Length;

    public bool IsValid() => loaded is not null;

    /// <summary>The scene's root objects in sibling order.</summary>
    public SceneObject[] GetRootObjects()
    {
        var scene = loaded;
        if (scene is null || !scene.IsLoaded)
        {
            return Array.Empty<SceneObject>();
        }

        return scene.Context.RootTransforms
            .Select(root => root.sceneObject)
            .Where(root => root.SceneMembership == scene && !root.IsDestroyed)
            .ToArray();
    }

    public bool Equals(Scene other) => loaded == other.loaded;

    public override bool Equals(object? obj) => obj is Scene other && Equals(other);

    public override int GetHashCode() => handle;

    public static bool operator ==(Scene left, Scene right) => left.Equals(right);

    public static bool operator !=(Scene left, Scene right) => !left.Equals(right);

    public override string ToString() => loaded is null ? "(no scene)" : $"{name} (scene {handle})";
}
