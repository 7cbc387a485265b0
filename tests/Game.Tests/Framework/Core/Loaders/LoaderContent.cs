/*
 * Builds a headless host over in-memory content and disposes it with itself, so a test class that
 * owns one needs no other engine cleanup.
 */
using Engine;

namespace Game.Tests.Framework.Core.Loaders;

/// <summary>A headless host over a small content set: one screen template and two scenes.</summary>
public sealed class LoaderContent : IDisposable
{
    public LoaderContent()
    {
        // Tests load these by path without the extension, such as "UI/MainView". The template's x
        // of 3 is asserted after copying.
        var content = new MemoryContentProvider()
            .Add("UI/MainView.prefab.json", """[{"name": "MainView", "transform": {"localPosition": {"x": 3, "y": 4}}, "children": [{"name": "Title"}]}]""")
            .Add("Texts/readme.txt", "not a template")
            .Add("Scenes/Level_A1.scene.json", """[{"name": "Ground"}]""")
            .Add("Scenes/MenuScene.scene.json", """[{"name": "Menu"}]""");
        Host = new HeadlessHost(new HeadlessHostOptions { Content = content });
    }

    public HeadlessHost Host { get; }

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    public void Dispose() => Host.Dispose();
}
