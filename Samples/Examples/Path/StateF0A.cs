using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;

namespace Tarn.Samples;

/// <summary>One cell of the one-stroke path: empty shows its background, full also its light, disabled neither.</summary>
public sealed class StateF0A : BaseObject
{
    public enum ItemType
    {
        empty = 0,
        disable = 1,
        full = 2,
    }

    /// <summary>The point the path's line runs through.</summary>
    public SceneObject? child;

    public SceneObject? bg;

    public SceneObject? lightItem;

    public ItemType itemType;

    /// <summary>The cell's grid index.</summary>
    public TarnPoint2 currentIndex;

    public bool IsFull => itemType == ItemType.full;

    /// <summary>Sets the type and shows the background and light that go with it.</summary>
    public void ChangeType(ItemType type)
    {
        itemType = type;
        bg?.SetActive(type != ItemType.disable);
        lightItem?.SetActive(type == ItemType.full);
    }
}
