namespace Engine;

/// <summary>One key of a timeline: from <see cref="Time"/> on the value is <see cref="Value"/>, moving to the next key as <see cref="Curve"/> says.</summary>
public readonly record struct TimelineKey<T>(float Time, T Value, KeyCurve Curve);

internal static class TimelineKeys
{
    /// <summary>
    /// The value at <paramref name="time"/>: the first key's before it, the last key's after it, else
    /// between the two keys around the time. Keys are in time order.
    /// </summary>
    public static T Sample<T>(IReadOnlyList<TimelineKey<T>> keys, float time, Func<T, T, float, T> lerp)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        var next = 1;
        while (next < keys.Count && keys[next].Time <= time)
            next++;
        var key = keys[next - 1];
        if (next == keys.Count || key.Curve == KeyCurve.Stepped)
            return key.Value;
        var span = keys[next].Time - key.Time;
        return lerp(key.Value, keys[next].Value, span <= 0f ? 1f : (time - key.Time) / span);
    }
}
