using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>
/// An ordered list of way points (the world positions of <see cref="_wayPoints"/>) with a cursor:
/// −1 before the first point, <see cref="PointCount"/> after the last. Stepping past either end
/// answers none and leaves the cursor. Walkers that share a path share its cursor.
/// </summary>
public class WayPath : BaseObject
{
    [SerializeField]
    private Transform[] _wayPoints = [];

    private int _currentIndex = -1;

    public Transform? StartPoint => PointCount > 0 ? _wayPoints[0] : null;

    public Transform? EndPoint => PointCount > 0 ? _wayPoints[^1] : null;

    public int PointCount => _wayPoints.Length;

    /// <summary>Puts the cursor before the first point.</summary>
    public new void Reset() => _currentIndex = -1;

    /// <summary>Puts the cursor after the last point.</summary>
    public void ResetToEnd() => _currentIndex = PointCount;

    /// <summary>The point after the cursor, which moves onto it; none at the last point or beyond.</summary>
    public Transform? Next()
    {
        if (_currentIndex >= PointCount - 1)
        {
            return null;
        }

        _currentIndex++;
        return _wayPoints[_currentIndex];
    }

    /// <inheritdoc cref="Next()"/>
    public bool Next(out Transform? wayPoint)
    {
        wayPoint = Next();
        return wayPoint is not null;
    }

    /// <summary>The point before the cursor, which moves onto it; none at the first point or before it.</summary>
    public Transform? Previous()
    {
        if (_currentIndex < 1)
        {
            return null;
        }

        _currentIndex--;
        return _wayPoints[_currentIndex];
    }

    /// <inheritdoc cref="Previous()"/>
    public bool Previous(out Transform? wayPoint)
    {
        wayPoint = Previous();
        return wayPoint is not null;
    }
}
