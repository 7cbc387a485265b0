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

    /// <summary>
    /// Lets go of every loaded asset nothing else holds; the device layers then free what is unused
    /// (the samples of clips no audio source holds, for one).
    /// </summary>
    public static void UnloadUnusedAssets() => Store.ReleaseUnused();

    /// <summary>Serves <paramref name="asset"/> for <paramref name="name"/> ahead of the content files.</summary>
    public static void Register(string name, object asset) => Store.Register(name, asset);
}
