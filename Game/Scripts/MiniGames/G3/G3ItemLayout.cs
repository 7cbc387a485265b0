using System.Numerics;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>The cells of the sliding-block board: one point per row and column, each a transform where a block stands.</summary>
public class G3ItemLayout : BaseObject
{
    /// <summary>The cells, authored with the scene.</summary>
    public PosPoint[] layoutPoints = [];

    /// <summary>The transform of the first point with the row and column; none when the layout lacks that cell.</summary>
    public Transform? Get(int row, int col)
    {
        foreach (var point in layoutPoints)
        {
            if (point.row == row && point.col == col && IsAlive(point.pos))
            {
                return point.pos;
            }
        }

        return null;
    }

    /// <summary>The point nearest to the world position by 3D distance, the earlier one of equal distances; none without points.</summary>
    public PosPoint? GetNearestByPosition(Vector3 worldPos)
    {
        PosPoint? best = null;
        var bestDistance = float.MaxValue;
        foreach (var point in layoutPoints)
        {
            if (!IsAlive(point.pos))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(point.pos.position, worldPos);
            if (best is null || distance < bestDistance)
            {
                (best, bestDistance) = (point, distance);
            }
        }

        return best;
    }

    /// <summary>Rebuilds <see cref="layoutPoints"/> from the children, in child order: each child named "row,col" is its cell's point.</summary>
    public void _SetPos()
    {
        var points = new List<PosPoint>();
        var root = transform;
        for (var i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            var parts = child?.sceneObject.name.Split(',');
            if (child is not null && parts!.Length == 2 && int.TryParse(parts[0], out var row) && int.TryParse(parts[1], out var col))
            {
                points.Add(new PosPoint { row = row, col = col, pos = child });
            }
        }

        layoutPoints = points.ToArray();
    }

    /// <summary>One cell: its row, its column and the transform standing on it.</summary>
    [Serializable]
    public class PosPoint
    {
        public int row;

        public int col;

        public Transform? pos;
    }
}
