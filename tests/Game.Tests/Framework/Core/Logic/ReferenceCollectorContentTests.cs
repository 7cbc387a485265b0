/*
 * Checks that a ReferenceCollector read from prefab content works in an instantiated copy, with
 * one record pointing inside the template and one at a shared text asset.
 */
using Engine;
using Tarn.Framework.Core.Logic;

namespace Game.Tests.Framework.Core.Logic;

[Collection("Engine")]
public class ReferenceCollectorContentTests
{
    [Fact]
    public void ACopyOfATemplateFindsItsOwnPartsAndSharedAssets()
    {
        var content = new MemoryContentProvider()
            .Add("Texts/hello.txt", "hello")
            .Add("UI/Panel.prefab.json", """
                [{"name": "Panel", "components": [{"type": "ReferenceCollector", "fields": {"data": [
                    {"key": "title", "gameObject": {"ref": "title"}},
                    {"key": "text", "gameObject": {"asset": "Texts/hello"}}]}}],
                  "children": [{"name": "Title", "id": "title"}]}]
                """);
        using var host = new HeadlessHost(new HeadlessHostOptions { Content = content });

        var copy = EngineObject.Instantiate(Resources.Load<SceneObject>("UI/Panel")!)!;

        var collector = copy.GetComponent<ReferenceCollector>()!;
        // The inner reference must be remapped to the copy's own Title, whereas the text asset
        // stays the same shared object that Resources returns.
        Assert.Same(copy.transform.Find("Title")!.sceneObject, collector.Get<SceneObject>("title"));
        Assert.Same(Resources.Load<TextAsset>("Texts/hello"), collector.GetObject("text"));
    }
}
