namespace Engine;

/// <summary>
/// Loads scenes by name from the "Scenes/" folder of the content ("Scenes/&lt;name&gt;.scene.json").
/// A load is carried out in the inbox step of a later frame; several requested in one frame run in
/// request order. A failed load unloads nothing and is reported on the operation and in the log.
/// </summary>
public static class SceneManager
{
    public const string ScenesFolder = "Scenes";
    public const string SceneExtension = ".scene.json";

    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) =>
        EngineContext.Current.RequestSceneLoad(sceneName, mode);

    public static SceneLoadOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) =>
        EngineContext.Current.RequestSceneLoad(sceneName, mode);

    /// <summary>The scene objects made at run time join: the last single-mode load, or the first scene.</summary>
    public static Scene GetActiveScene() => new(EngineContext.Current.ActiveLoadedScene);

    /// <summary>The names of the scenes the content holds, in name order.</summary>
    public static IReadOnlyList<string> SceneNames => EngineContext.Current.SceneNames();
}
