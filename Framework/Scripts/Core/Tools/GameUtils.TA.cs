using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Tools;

public partial class GameUtils
{
    /// <summary>Texture coordinates for vertices.</summary>
    public static class TA
    {
        /// <summary>Each vertex, moved by the transform's world position, as a fraction of the camera's view.</summary>
        public static List<Vector2> GetUVByCamera(Camera camera, Vector3[] vertices, Transform transform)
        {
            var uv = new List<Vector2>(vertices.Length);
            foreach (var vertex in vertices)
            {
                var screen = camera.WorldToScreenPoint(vertex + transform.position);
                uv.Add(new Vector2(screen.X / camera.pixelWidth, screen.Y / camera.pixelHeight));
            }

            return uv;
        }

        /// <summary>The vertices' x and y as fractions of their bounding rectangle.</summary>
        public static Vector2[] GetAutoUV(Vector3[] vertices)
        {
            if (vertices.Length == 0)
            {
                return [];
            }

            Vector2 min = new(vertices[0].X, vertices[0].Y), max = min;
            foreach (var vertex in vertices)
            {
                var flat = new Vector2(vertex.X, vertex.Y);
                min = Vector2.Min(min, flat);
                max = Vector2.Max(max, flat);
            }

            var uv = new Vector2[vertices.Length];
            for (var i = 0; i < vertices.Length; i++)
            {
                uv[i] = (new Vector2(vertices[i].X, vertices[i].Y) - min) / (max - min);
            }

            return uv;
        }
    }
}
