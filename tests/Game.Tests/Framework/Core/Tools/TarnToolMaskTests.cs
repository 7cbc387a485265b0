/*
 * Fixes the bit arithmetic of TarnTool's mask helpers, above all which position counts as first
 * and what happens at the sign bit. BitAdd, BitDel and BitCheck count positions from one, while
 * the layer and enum helpers count from zero, so the two groups must not be mixed. The host is
 * there for the tests that create scene objects or look up layer names.
 */
using Engine;
using Tarn.Framework.Core.Tools;

namespace Game.Tests.Framework.Core.Tools;

[Collection("Engine")]
public sealed class TarnToolMaskTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Position p sets bit p - 1, so 3 gives 4. Position 0 shifts by -1, and C# keeps only the low
    /// five bits of an int shift count, which makes it 31, the sign bit. A bit already set stays
    /// set.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 3, 4)]
    [InlineData(0, 0, int.MinValue)]
    [InlineData(4, 3, 4)]
    public void BitAddSetsTheOneBasedPosition_PositionZeroIsTheSignBit(int state, int position, int expected) =>
        Assert.Equal(expected, TarnTool.BitAdd(state, position));

    /// <summary>
    /// 5 is binary 101: clearing position 1 leaves 4, and position 2 is already clear, so nothing
    /// changes.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 4)]
    [InlineData(5, 2, 5)]
    [InlineData(int.MinValue, 0, 0)]
    public void BitDelClearsTheOneBasedPosition(int state, int position, int expected) =>
        Assert.Equal(expected, TarnTool.BitDel(state, position));

    /// <summary>
    /// Position 32 is the sign bit, and masking it yields a negative number. A test for greater
    /// than zero would miss it.
    /// </summary>
    [Theory]
    [InlineData(4, 3, true)]
    [InlineData(4, 1, false)]
    [InlineData(int.MinValue, 32, true)]
    public void BitCheckTestsForNonZero_SoTheSignBitCounts(int state, int position, bool expected) =>
        Assert.Equal(expected, TarnTool.BitCheck(state, position));

    /// <summary>
    /// Layers are zero-based, so layer 3 is 8. Layer -1 wraps to a shift of 31, like position 0
    /// above.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 8)]
    [InlineData(8, 3, 8)]
    [InlineData(0, 31, int.MinValue)]
    [InlineData(int.MinValue, 31, int.MinValue)]
    [InlineData(0, -1, int.MinValue)]
    public void AddToLayerMaskSetsTheLayersBitOnce_Layer31TheSignBit(int mask, int layer, int expected) =>
        Assert.Equal(expected, TarnTool.AddToLayerMask(mask, layer));

    /// <summary>
    /// Mask 4 holds layer 2 only, so removing layer 3 must leave it alone; plain subtraction would
    /// give -4.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(-1, 31, int.MaxValue)]
    [InlineData(int.MinValue | 8, 31, 8)]
    [InlineData(4, 3, 4)]
    public void RemoveFromLayerMaskClearsOnlyASetBit_Layer31TheSignBit(int mask, int layer, int expected) =>
        Assert.Equal(expected, TarnTool.RemoveFromLayerMask(mask, layer));

    /// <summary>
    /// For layer 31, -1 &amp; (1 &lt;&lt; 31) is int.MinValue. That is negative, so the
    /// greater-than-zero test says false even though the bit is set.
    /// </summary>
    [Theory]
    [InlineData(3, -1, true)]
    [InlineData(31, -1, false)]
    [InlineData(3, 8, true)]
    [InlineData(3, 4, false)]
    public void MembershipAsksForAPositiveResult_SoLayer31NeverCounts(int layer, int mask, bool expected)
    {
        var target = new SceneObject("Probe") { layer = layer };

        Assert.Equal(expected, TarnTool.IsInLayerMask(target, mask));
        Assert.Equal(expected, TarnTool.IsInLayerMask(layer, mask));
    }

    [Fact]
    public void LayerNamesAreLookedUpInTheProjectsLayers()
    {
        var onUi = new SceneObject("Button") { layer = 5 };

        Assert.True(TarnTool.IsInLayerMask(onUi, "UI"));
        Assert.False(TarnTool.IsInLayerMask(onUi, "Default"));
        // The value 0 has no bits set and still matches, so it is read as a layer number and not
        // as a set of layers.
        Assert.True(TarnTool.IsInLayerMask(new LayerMask(0), "Default"));
        Assert.False(TarnTool.IsInLayerMask((SceneObject?)null, "UI"));
    }

    /// <summary>
    /// The rule is (mask &amp; value) == value, which is why a value of 0 is in every mask.
    /// </summary>
    [Theory]
    [InlineData(0b1011, 0b0011, true)]
    [InlineData(0b1011, 0b0100, false)]
    [InlineData(0b1011, 0, true)]
    public void IsValueInMaskWantsEveryBitOfTheValue(int mask, int value, bool expected) =>
        Assert.Equal(expected, TarnTool.IsValueInMask(mask, value));

    /// <summary>
    /// The value is a bit index, so 2 tests for 4. Index 31 does count here, unlike in the layer
    /// membership test.
    /// </summary>
    [Theory]
    [InlineData(0b0100, 2, true)]
    [InlineData(0b0100, 1, false)]
    [InlineData(int.MinValue, 31, true)]
    public void IsEnumValueInMaskIsZeroBased(int mask, int value, bool expected) =>
        Assert.Equal(expected, TarnTool.IsEnumValueInMask(mask, value));
}
