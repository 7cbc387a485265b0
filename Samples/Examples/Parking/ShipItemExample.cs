using Engine;

namespace Tarn.Samples;

/// <summary>A parking item whose drop is resolved through the grid of <see cref="example"/> instead of the target under the finger.</summary>
public sealed class ShipItemExample : DragItemSample
{
    public InstanceExample? example;

    protected override void DragEnd(SceneObject from, SceneObject? to)
    {
        if (IsAlive(example))
        {
            example.OnDragEnd(this);
            return;
        }

        base.DragEnd(from, to);
    }
}
