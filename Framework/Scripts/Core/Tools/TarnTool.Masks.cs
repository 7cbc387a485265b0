using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>
/// Layer masks (bit n for layer n) and 1-based bit flags (position 1 is the lowest bit). Shift
/// counts wrap modulo 32. Layer membership asks for a result greater than zero, so layer 31 (the
/// sign bit) never counts; the bit-flag tests ask for a non-zero result.
/// </summary>
public static partial class TarnTool
{
    /// <summary>Whether the object's layer is the named layer.</summary>
    public static bool IsInLayerMask(SceneObject? target, string layerName) =>
        EngineObject.IsAlive(target) && ((1 << target.layer) & (1 << Layer.NameToLayer(layerName))) > 0;

    /// <summary>Whether the layer number is the named layer.</summary>
    public static bool IsInLayerMask(LayerMask layer, string layerName) =>
        ((1 << layer.value) & (1 << Layer.NameToLayer(layerName))) > 0;

    /// <summary>Whether the layer number is in the mask.</summary>
    public static bool IsInLayerMask(LayerMask layer, LayerMask mask) => ((1 << layer.value) & mask.value) > 0;

    /// <summary>Whether the object's layer is in the mask.</summary>
    public static bool IsInLayerMask(SceneObject? target, LayerMask mask) =>
        EngineObject.IsAlive(target) && ((1 << target.layer) & mask.value) > 0;

    /// <summary>
    /// The mask with the layer's bit set (unchanged when it already is). A bit operation rather than
    /// adding a power of two, so layer 31 sets the sign bit instead of overflowing.
    /// </summary>
    public static int AddToLayerMask(int mask, int layer) => mask | (1 << layer);

    /// <summary>The mask with the layer's bit cleared (unchanged when it is not set); layer 31 clears the sign bit.</summary>
    public static int RemoveFromLayerMask(int mask, int layer) => mask & ~(1 << layer);

    /// <summary>Whether the flag at the 1-based position is set.</summary>
    public static bool BitCheck(int state, int position) => (state & (1 << (position - 1))) != 0;

    /// <summary>The state with the flag at the 1-based position set.</summary>
    public static int BitAdd(int state, int position) => state | (1 << (position - 1));

    /// <summary>The state with the flag at the 1-based position cleared.</summary>
    public static int BitDel(int state, int position) => state & ~(1 << (position - 1));

    /// <summary>Whether the 0-based bit of an enumeration value is set in the mask.</summary>
    public static bool IsEnumValueInMask(int mask, int value) => (mask & (1 << value)) != 0;

    /// <summary>Whether every bit set in the value is set in the mask.</summary>
    public static bool IsValueInMask(int mask, int value) => (value & ~mask) == 0;
}
