using Engine;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Core.Pools;

namespace Tarn.Samples;

/// <summary>
/// The save-slot list: four items, Slot1 to Slot4, spawned from the row template "ExampleSaveSlotItem"
/// under "SlotParent" by the keys "0" to "3", so a refresh reuses the live items.
/// </summary>
public sealed class ExampleSaveSlotModule : TarnComponent
{
    public const int SlotCount = 4;
    public const string SlotPrefix = "Slot";

    private static readonly string[] Keys = ["0", "1", "2", "3"];

    private SceneObject? slotItemPrefab;
    private Transform? slotParent;
    private ComponentPool<ExampleSaveSlotItem>? slotPool;
    private readonly ExampleSaveSlotItem[] items = new ExampleSaveSlotItem[SlotCount];

    /// <summary>The items of the last refresh, in slot order.</summary>
    public IReadOnlyList<ExampleSaveSlotItem> Items => items;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = GetComponent<ReferenceCollector>();
        slotItemPrefab = collector?.Get<SceneObject>("ExampleSaveSlotItem");
        slotParent = collector?.Get<Transform>("SlotParent");
    }

    /// <summary>Spawns or reuses the four items, names them and refreshes each.</summary>
    public void Refresh()
    {
        slotPool ??= new ComponentPool<ExampleSaveSlotItem>(slotItemPrefab, slotParent);
        for (var i = 0; i < SlotCount; i++)
        {
            var item = slotPool.Spawn(Keys[i]);
            item.slotName = SlotPrefix + (i + 1);
            item.Refresh();
            items[i] = item;
        }
    }
}
