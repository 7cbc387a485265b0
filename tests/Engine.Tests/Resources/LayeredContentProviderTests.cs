/*
 * Checks how two in-memory roots merge into one provider, for listing as well as reading.
 */
namespace Engine.Tests;

public sealed class LayeredContentProviderTests
{
    [Fact]
    public void EveryRootsFilesAreThere_TheEarlierRootWinsAPathTwoHold_AndAPathNoneHoldsIsNotFound()
    {
        var first = new MemoryContentProvider().Add("UI/A.prefab.json", "first").Add("Shared.txt", "first");
        var second = new MemoryContentProvider().Add("Scenes/B.scene.json", "second").Add("Shared.txt", "second");

        var layered = new LayeredContentProvider([first, second]);

        // Shared.txt is in both roots but may be listed once, so four added files give three
        // names. Sorting keeps the check independent of enumeration order.
        Assert.Equal(["Scenes/B.scene.json", "Shared.txt", "UI/A.prefab.json"], layered.EnumerateFiles().Order());
        Assert.Equal("first"u8.ToArray(), layered.ReadFile("Shared.txt"));
        Assert.Equal("second"u8.ToArray(), layered.ReadFile("Scenes/B.scene.json"));
        Assert.Throws<FileNotFoundException>(() => layered.ReadFile("Missing.txt"));
    }
}
