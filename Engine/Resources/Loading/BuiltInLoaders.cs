namespace Engine;

/// <summary>
/// The loaders every resource store starts with. A module that adds a kind of asset adds its loader
/// here: settings assets (".asset.json"), templates (".prefab.json"), fonts (".ttf"), materials
/// (".mat.json"), clips (".wav", ".ogg"), skeletons (".skel.json"), trees (".tree.json") and GUI skins
/// (".guiskin.json").
/// Scenes (".scene.json") are not resources: the scene manager reads them by scene name through
/// <see cref="ResourceStore.ReadFile"/>.
/// </summary>
public static class BuiltInLoaders
{
    public static void RegisterAll(AssetLoaderRegistry registry)
    {
        registry.Register(new TextAssetLoader());
        registry.Register(new ImageLoader());
        registry.Register(new AnimationCurveLoader());
        registry.Register(new SettingsAssetLoader());
        registry.Register(new TemplateLoader());
        registry.Register(new MaterialLoader());
        registry.Register(new AudioClipLoader());
        registry.Register(new SkeletonDataAssetLoader());
        registry.Register(new BehaviorTrees.ExternalBehaviorTreeLoader());
        registry.Register(new FontLoader());
        registry.Register(new GuiSkinLoader());
    }
}
