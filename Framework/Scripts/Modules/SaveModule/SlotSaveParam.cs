using Engine;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>What a store's back end gets with a slot save and gives back per slot: the slot's screenshot.</summary>
public class SlotSaveParam
{
    public Texture2D? icon;
}
