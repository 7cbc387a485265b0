using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.Core.Utilities;

/// <summary>
/// Sorts the screen into one of the shape classes by its long side over its short side, times 100,
/// truncated (1920 x 1080 is 177). The class is worked out on the first read of an engine run and
/// then kept.
/// </summary>
public static class AspectRatioUtility
{
    /// <summary>The classes by key, in the order a key between them is matched to the nearest.</summary>
    public static readonly Dictionary<int, EAspectRatio> Map = new()
    {
        [177] = EAspectRatio.Ratio16x9,
        [216] = EAspectRatio.Ratio16x10,
        [133] = EAspectRatio.Ratio4x3,
    };

    private static EAspectRatio _ration;
    private static EngineContext? _rationRun;

    /// <summary>The screen's class; a screen without size gives <see cref="EAspectRatio.None"/>, worked out again at the next read.</summary>
    public static EAspectRatio Ration
    {
        get
        {
            if (!EngineRun.IsCurrent(ref _rationRun))
            {
                _ration = EAspectRatio.None;
            }

            if (_ration == EAspectRatio.None)
            {
                _ration = Classify(Screen.width, Screen.height);
            }

            return _ration;
        }
    }

    /// <summary>
    /// The class of a screen size, portrait or landscape alike. A key not in <see cref="Map"/> takes the
    /// class of the nearest key; of two equally near, the one first in the map.
    /// </summary>
    public static EAspectRatio Classify(int width, int height)
    {
        var smaller = Math.Min(width, height);
        if (smaller <= 0)
        {
            return EAspectRatio.None;
        }

        var key = (int)((float)Math.Max(width, height) / smaller * 100f);
        if (Map.TryGetValue(key, out var ratio))
        {
            return ratio;
        }

        var nearest = EAspectRatio.None;
        var nearestDistance = int.MaxValue;
        foreach (var entry in Map)
        {
            var distance = Math.Abs(entry.Key - key);
            if (distance < nearestDistance)
            {
                nearest = entry.Value;
                nearestDistance = distance;
            }
        }

        return nearest;
    }
}
