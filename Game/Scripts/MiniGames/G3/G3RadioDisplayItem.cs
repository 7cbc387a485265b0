using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>An arrow display of the radio: its sprite turns to the angle of a direction, through the full numeric difference of the angles.</summary>
public class G3RadioDisplayItem : BaseObject
{
    public DirectionConfig[] configs = [];

    public SpriteRenderer? spriteRenderer;

    private EDirection _direction;

    /// <summary>The arrow directions.</summary>
    public enum EDirection
    {
        Left = 1,
        Right = 2,
        Up = 3,
        Down = 4,
    }

    /// <summary>The direction last set.</summary>
    public EDirection Direction => _direction;

    /// <summary>Takes the direction and turns the sprite to its angle over the duration, replacing a running turn.</summary>
    public void SetDirection(EDirection direction, float durationTime)
    {
        _direction = direction;
        if (spriteRenderer is null)
        {
            return;
        }

        var target = spriteRenderer.transform;
        Tween.Kill(target);
        target.RotateTo(GetAngleByDirection(direction), durationTime, RotateMode.FullDifference);
    }

    /// <summary>The angle of the first config with the direction; 0 when none has it.</summary>
    public float GetAngleByDirection(EDirection direction)
    {
        foreach (var config in configs)
        {
            if (config.direction == direction)
            {
                return config.angle;
            }
        }

        return 0f;
    }

    /// <summary>One direction's angle in degrees.</summary>
    [Serializable]
    public class DirectionConfig
    {
        public EDirection direction = EDirection.Up;

        public float angle;
    }
}
