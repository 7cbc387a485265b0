using Engine;

namespace Tarn.Game.MiniGames;

/// <summary>A slider of the radio: lifted and drawn on top while dragged, and announcing each change of its nearest value through <see cref="OnDragMoving"/>.</summary>
public class G3DragHandle : DragHandle
{
    private const float LiftedScale = 1.1f;
    private const float LiftTime = 0.3f;
    private const int LiftedOrder = 10;

    public SpriteRenderer? spriteRenderer;

    /// <summary>Raised on each change of the nearest snap value during a drag.</summary>
    public Action? OnDragMoving;

    protected override void OnDragBegin()
    {
        base.OnDragBegin();
        Lift(LiftedScale, LiftedOrder);
    }

    protected override void OnDragEnd()
    {
        base.OnDragEnd();
        Lift(1f, 0);
    }

    protected override void OnDraggingValueChanged()
    {
        base.OnDraggingValueChanged();
        OnDragMoving?.Invoke();
    }

    private void Lift(float scale, int sortingOrder)
    {
        Tween.Kill(transform);
        transform.ScaleTo(scale, LiftTime);
        if (spriteRenderer is not null)
        {
            spriteRenderer.sortingOrder = sortingOrder;
        }
    }
}
