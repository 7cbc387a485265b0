namespace Engine;

/// <summary>
/// Loads assets by resource name: a "/"-separated path without extension under the content root
/// ("Config/language", "UI/MainView", "Icon/Prop/key"). Forwards to the current context's store.
/// </summary>
public static class Resources
{
    private static ResourceStore Store => EngineContext.Current.ResourceStore;

    /// <summary>The asset of kind T under that name, or null when missing or of another kind.</summary>
    public static T? Load<T>(string name) where T : class => Store.Load<T>(name);

    /// <summary>The primary asset of the file under that name (a texture for an image), or null.</summary>
    public static object? Load(string name) => Store.Load(name, typeof(object));

    /// <summary>Loads in the background; the request is done in the inbox step of a later frame.</summary>
    public static ResourceRequest LoadAsync<T>(string name) where T : class => Store.LoadAsync(name, typeof(T));

    /// <summary>Loads the primary asset in the background.</summary>
    public static ResourceRequest LoadAsync(string name) => Store.LoadAsync(name, typeof(object));

    /// <summary>
    /// Lets go of every loaded asset the cache holds: one still used elsewhere comes back as the same
    /// object on its next load; the device layers free what nothing uses.
    /// </summary>
    public static UnloadAssetsOperation UnloadUnusedAssets() => Store.UnloadUnusedAssets();

    /// <summary>Serves <paramref name="asset"/> for <paramref name="name"/> ahead of the content files.</summary>
    public static void Register(string name, object asset) => Store.Register(name, asset);
}
