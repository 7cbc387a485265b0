using Engine;

namespace Engine.Tests.SceneManagement;

public sealed class ContentCheckTests : ContentFixture
{
    [Fact]
    public void EveryFaultOfTheContentIsListedAndNothingWakes()
    {
        Add("Scenes/Good.scene.json", """[{"name": "A", "components": [{"type": "Probe", "fields": {"template": {"asset": "T/Good"}}}]}]""");
        Add("Scenes/Bad.scene.json", """[{"name": "B", "components": [{"type": "Probe", "fields": {"text": {"asset": "Texts/gone"}}}]}]""");
        Add("Scenes/Deeper/Lost.scene.json", "[]");
        Add("T/Good.prefab.json", """[{"name": "G", "components": [{"type": "Recorder"}]}]""");
        Add("T/Bad.prefab.json", """[{"name": "H", "tag": "Nope"}]""");
        Add("Broken.asset.json", "{}");

        var faults = ContentCheck.Run();

        Assert.Equal(4, faults.Count);
        Assert.Contains(faults, f => f.Contains("Scenes/Bad.scene.json: B (Probe)") && f.Contains("Texts/gone"));
        Assert.Contains(faults, f => f.Contains("Scenes/Deeper/Lost.scene.json") && f.Contains("can never load"));
        Assert.Contains(faults, f => f.Contains("T/Bad.prefab.json: H") && f.Contains("unknown tag"));
        Assert.Contains(faults, f => f.Contains("Broken.asset.json") && f.Contains("unknown type \"Broken\""));
        Assert.DoesNotContain(Journal, j => j.EndsWith("Awake", StringComparison.Ordinal));
        Assert.Empty(Host.Context.RootTransforms);
    }
}
