/*
 * Checks how layers, tags and sorting layers are filled from ProjectSettings.json. Each test opens
 * a headless host over the shipped content or over an in-memory provider, then asks the static
 * lookup classes. The host is disposed at the end of the test, so lookups belong inside its using
 * scope.
 */
namespace Engine.Tests;

public sealed class ProjectTablesTests
{
    private static HeadlessHost ShippedContent() => ContentHost.OverShippedContent();

    /// <summary>
    /// Lookup is case-sensitive: "UI" is layer 5 while "ui" gives -1, the answer for an unknown
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("PropUse", 8)]
    [InlineData("MiniGameItem", 9)]
    [InlineData("ui", -1)]
    [InlineData("", -1)]
    public void ShippedLayersHaveTheirNumbers(string name, int layer)
    {
        using var engine = ShippedContent();
        Assert.Equal(layer, Layer.NameToLayer(name));
        if (layer >= 0)
            Assert.Equal(name, Layer.LayerToName(layer));
    }

    [Fact]
    public void MaskHoldsOneBitPerNamedLayer()
    {
        using var engine = ShippedContent();
        // UI is layer 5 and PropUse layer 8, so the mask is 0x20 | 0x100 = 0x120. An unknown name
        // adds no bit.
        Assert.Equal(0x120, LayerMask.GetMask("UI", "PropUse"));
        Assert.Equal(0x120, LayerMask.GetMask("UI", "PropUse", "NoSuchLayer"));
    }

    [Fact]
    public void ShippedSettingsNameTheFirstSceneAndTheEngineTags()
    {
        using var engine = ShippedContent();
        Assert.NotEmpty(engine.Context.ProjectSettings.Scenes);
        Assert.True(Tags.IsDefined("MainCamera"));
        Assert.True(Tags.IsDefined("Untagged"));
        Assert.False(Tags.IsDefined("maincamera"));
        Assert.Empty(engine.Log.Lines);
    }

    [Fact]
    public void SortingLayersKeepTheirOrderWithDefaultFirst()
    {
        using var engine = ContentHost.Over(new MemoryContentProvider()
            .Add("ProjectSettings.json", """{"sortingLayers": ["Back", "Default", "Front"]}"""));
        Assert.Equal(0, SortingLayer.NameToId("Default"));
        // Default takes place 0 although the file lists it second; Back and Front follow in file
        // order as 1 and 2. An unknown name also gives 0, so the value alone cannot tell it from
        // Default.
        Assert.Equal(1, SortingLayer.GetLayerValueFromName("Back"));
        Assert.Equal(2, SortingLayer.GetLayerValueFromName("Front"));
        Assert.Equal(0, SortingLayer.GetLayerValueFromName("Unknown"));
    }

    [Fact]
    public void ContentWithoutTheFileHasTheEngineTables()
    {
        using var engine = ContentHost.Over(new MemoryContentProvider());
        Assert.Equal(5, Layer.NameToLayer("UI"));
        Assert.Equal(-1, Layer.NameToLayer("PropUse"));
        Assert.True(Tags.IsDefined("MainCamera"));
        Assert.Empty(engine.Log.Lines);
    }

    /// <summary>
    /// The rows are a cut-off array, a "$type" that is a number, and a "$type" object placed after
    /// a valid property.
    /// </summary>
    [Theory]
    [InlineData("{\"layers\": [1,")]
    [InlineData("{\"$type\": 5}")]
    [InlineData("{\"tags\": [\"A\"], \"$type\": {}}")]
    public void BrokenFileIsLoggedAndGivesTheEngineTables(string file)
    {
        using var engine = ContentHost.Over(new MemoryContentProvider().Add("ProjectSettings.json", file));
        Assert.Equal(5, Layer.NameToLayer("UI"));
        Assert.Contains("ProjectSettings", Assert.Single(engine.Log.Errors));
    }
}
