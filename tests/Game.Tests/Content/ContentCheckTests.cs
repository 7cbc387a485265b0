using Engine;

namespace Game.Tests.Content;

/// <summary>
/// The shipped content as the program reads it: here every program type is at hand, so every scene,
/// template and settings asset under Game/Resources must load, with every asset reference resolved.
/// </summary>
public sealed class ContentCheckTests
{
    [Fact]
    public void EveryShippedSceneTemplateAndSettingsAssetLoads()
    {
        using var host = new HeadlessHost();
        host.Context.UseContent(new FolderContentProvider(Path.Combine(AppContext.BaseDirectory, "Resources")));

        Assert.Empty(ContentCheck.Run());
        Assert.Contains("Boot", SceneManager.SceneNames);
        Assert.Contains("Empty", SceneManager.SceneNames);
    }
}
