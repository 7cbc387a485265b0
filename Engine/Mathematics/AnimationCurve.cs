namespace Engine;

/// <summary>
/// A curve through keys, cubic Hermite between neighbours (each segment uses the left key's
/// out-tangent and the right key's in-tangent). Before the first key it holds the first value,
/// after the last key the last value; with no key it is 0.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] sortedKeys;

    public AnimationCurve(params Keyframe[] keys)
    {
        sortedKeys = Sorted(keys);
    }

    /// <summary>A copy of the keys in time order; setting replaces them all.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])sortedKeys.Clone();
        set => sortedKeys = Sorted(value ?? Array.Empty<Keyframe>());
    }

    public int length => sortedKeys.Length;

    /// <summary>A straight line between two points; Linear(0, 0, 1, 1) is the identity on [0, 1].</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var duration = timeEnd - timeStart;
        var slope = duration == 0f ? 0f : (valueEnd - valueStart) / duration;
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-shaped curve between two points, flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart, 0f, 0f), new Keyframe(timeEnd, valueEnd, 0f, 0f));

    /// <summary>Adds a key and returns its index in time order.</summary>
    public int AddKey(Keyframe key)
    {
        var index = UpperBound(key.time);
        var grown = new Keyframe[sortedKeys.Length + 1];
        Array.Copy(sortedKeys, grown, index);
        grown[index] = key;
        Array.Copy(sortedKeys, index, grown, index + 1, sortedKeys.Length - index);
        sortedKeys = grown;
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public float Evaluate(float time)
    {
        var keyCount = sortedKeys.Length;
        if (keyCount == 0)
        {
            return 0f;
        }

        if (time <= sortedKeys[0].time)
        {
            return sortedKeys[0].value;
        }

        if (time >= sortedKeys[keyCount - 1].time)
        {
            return sortedKeys[keyCount - 1].value;
        }

        var right = UpperBound(time);
        return Hermite(sortedKeys[right - 1], sortedKeys[right], time);
    }

    private static float Hermite(Keyframe left, Keyframe right, float time)
    {
        var span = right.time - left.time;
        if (span <= 0f)
        {
            return right.value;
        }

        var s = (time - left.time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * left.value + h10 * span * left.outTangent + h01 * right.value + h11 * span * right.inTangent;
    }

    /// <summary>The index of the first key later than <paramref name="time"/>.</summary>
    private int UpperBound(float time)
    {
        int low = 0, high = sortedKeys.Length;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (sortedKeys[middle].time <= time)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        // A stable sort keeps keys that share a time in the order they were given.
        return keys.OrderBy(k => k.time).ToArray();
    }
}
