using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>
/// The snap points of one or more <see cref="DragHandle"/>s. Distances are measured along
/// <see cref="movement"/> (x for <see cref="Movement.Horizontal"/> and <see cref="Movement.Any"/>, y for
/// <see cref="Movement.Vertical"/>); of equal distances the point earlier in <see cref="infos"/> wins.
/// A snap sets that one axis; with <see cref="Movement.Any"/> nothing moves. Without a point, a
/// handle keeps its place and value (one warning per set of points); a value that no point has is
/// refused with a warning, the handle left as it is.
/// </summary>
public class DragAdsorbHandle : BaseObject
{
    private const string NoPointsWarning = "The snap handle has no snap points; the handle keeps its place and value.";
    private const string UnknownValueWarning = "No snap point has the value ";

    /// <summary>The snap points, in the order that settles ties.</summary>
    public PosInfo[] infos = [];

    public Movement movement;

    private bool _warnedNoPoints;

    /// <summary>Snaps the dragged handle to its nearest point and gives it that point's value, when it is a <see cref="DragHandle"/>.</summary>
    public void OnDragComplete(DragArea target)
    {
        if (target is DragHandle handle)
        {
            AdsorbAndSetValue(handle);
        }
    }

    /// <summary>Snaps the handle onto the point nearest to it; the handle's value becomes that point's.</summary>
    public void AdsorbAndSetValue(DragHandle target)
    {
        var info = GetMostClosedValue(target.transform.position);
        if (info is null)
        {
            return;
        }

        Adsorb(target, info.transform!);
        target.value = info.value;
    }

    /// <summary>Snaps the handle onto the point of the value; false, with a warning and nothing moved, when no point has it.</summary>
    public bool AdsorbToValue(DragHandle target, string value)
    {
        var info = GetInfo(value);
        if (info is null)
        {
            Log.Warning(UnknownValueWarning + "\"" + value + "\"; the handle stays where it is.", this);
            return false;
        }

        Adsorb(target, info.transform!);
        return true;
    }

    /// <summary>Whether a point has exactly the value, so <see cref="AdsorbToValue"/> would take it.</summary>
    public bool HasValue(string value) => GetInfo(value) is not null;

    /// <summary>The value of the point nearest to the handle's position; the handle's own value when there is no point.</summary>
    public string GetValue(DragHandle target) => GetMostClosedValue(target.transform.position)?.value ?? target.value;

    private void Adsorb(DragHandle target, Transform tsf)
    {
        var position = target.transform.position;
        switch (movement)
        {
            case Movement.Horizontal:
                position.X = tsf.position.X;
                break;
            case Movement.Vertical:
                position.Y = tsf.position.Y;
                break;
            default:
                return;
        }

        target.transform.position = position;
    }

    /// <summary>The first point whose value is exactly the text; null when none has it.</summary>
    private PosInfo? GetInfo(string val)
    {
        foreach (var info in infos)
        {
            if (info.value == val && IsAlive(info.transform))
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>The nearest point along the measuring axis, the earlier one of equal distances; null, warned once, when there is none.</summary>
    private PosInfo? GetMostClosedValue(System.Numerics.Vector3 p)
    {
        PosInfo? best = null;
        var bestDistance = float.MaxValue;
        foreach (var info in infos)
        {
            if (!IsAlive(info.transform))
            {
                continue;
            }

            var point = info.transform.position;
            var distance = movement == Movement.Vertical ? MathF.Abs(p.Y - point.Y) : MathF.Abs(p.X - point.X);
            if (best is null || distance < bestDistance)
            {
                (best, bestDistance) = (info, distance);
            }
        }

        if (best is null && !_warnedNoPoints)
        {
            _warnedNoPoints = true;
            Log.Warning(NoPointsWarning, this);
        }

        return best;
    }

    /// <summary>One snap point: its value and the object whose world position it is.</summary>
    [Serializable]
    public class PosInfo
    {
        public string value = string.Empty;

        public Transform? transform;
    }
}
