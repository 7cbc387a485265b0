using System.Numerics;

namespace Tarn.Framework.Core.Tools;

public partial class GameUtils
{
    /// <summary>Random values from the engine's shared generator.</summary>
    public static class Random
    {
        /// <summary>An integer in [min, max).</summary>
        public static int Range(int min, int max) => Engine.Random.Range(min, max);

        /// <summary>A float in [min, max].</summary>
        public static float Range(float min, float max) => Engine.Random.Range(min, max);

        /// <summary>Each axis drawn in its range: x, then y, then z.</summary>
        internal static Vector3 Range(Vector3 min, Vector3 max)
        {
            var x = Range(min.X, max.X);
            var y = Range(min.Y, max.Y);
            return new Vector3(x, y, Range(min.Z, max.Z));
        }

        /// <summary>A point on a random edge of the x-y rectangle (top, bottom, left or right), z drawn in its range.</summary>
        public static Vector3 RangeEdge(Vector3 min, Vector3 max)
        {
            var point = Range(0, 4) switch
            {
                0 => new Vector2(Range(min.X, max.X), max.Y),
                1 => new Vector2(Range(min.X, max.X), min.Y),
                2 => new Vector2(min.X, Range(min.Y, max.Y)),
                _ => new Vector2(max.X, Range(min.Y, max.Y)),
            };
            return new Vector3(point, Range(min.Z, max.Z));
        }
    }
}
