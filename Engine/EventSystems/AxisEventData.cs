using System.Numerics;

namespace Engine;

/// <summary>A navigation move: the arrow keys as a direction and as a unit vector.</summary>
public sealed class AxisEventData : BaseEventData
{
    public AxisEventData(EventSystem? eventSystem = null)
        : base(eventSystem)
    {
    }

    public MoveDirection moveDir { get; set; } = MoveDirection.None;

    /// <summary>(−1, 0) left, (1, 0) right, (0, 1) up, (0, −1) down.</summary>
    public Vector2 moveVector { get; set; }
}
