using Tarn.Framework.Core.Tools;

namespace Tarn.Game.Core.Clocks;

/// <summary>A time of the game clock; equal when all three fields are. Also the payload of "ClockTimeNotify".</summary>
[Serializable]
public struct ClockTime : IEquatable<ClockTime>
{
    public int Hour;
    public int Minute;
    public int Second;

    public ClockTime(int hour, int minute, int second)
    {
        Hour = hour;
        Minute = minute;
        Second = second;
    }

    public static bool operator ==(ClockTime left, ClockTime right) => left.Equals(right);

    public static bool operator !=(ClockTime left, ClockTime right) => !left.Equals(right);

    public readonly bool Equals(ClockTime other) => Hour == other.Hour && Minute == other.Minute && Second == other.Second;

    public override readonly bool Equals(object? obj) => obj is ClockTime other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Hour, Minute, Second);

    /// <summary>"hh:mm:ss", each value at least two digits, zero-filled: 4, 25, 40 is "04:25:40".</summary>
    public override readonly string ToString() => $"{TarnTool.FillZero(Hour, 2)}:{TarnTool.FillZero(Minute, 2)}:{TarnTool.FillZero(Second, 2)}";
}
