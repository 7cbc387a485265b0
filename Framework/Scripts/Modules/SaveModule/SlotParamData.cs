using Engine;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>What a caller gives with a slot save and gets back for a slot: its screenshot and its info text.</summary>
public class SlotParamData
{
    public Texture2D? icon;

    public string? info;
}
