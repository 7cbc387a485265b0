using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Tools;

public partial class GameUtils
{
    /// <summary>Flat meshes from polygons.</summary>
    public static class Graphical
    {
        /// <summary>Fills the mesh (a new one when none is given) with the polygon at z = 0, cut into triangles.</summary>
        public static Mesh DrawMesh(Mesh? mesh, Vector2[] polygon)
        {
            mesh ??= new Mesh();
            var vertices = new Vector3[polygon.Length];
            for (var i = 0; i < polygon.Length; i++)
            {
                vertices[i] = new Vector3(polygon[i], 0f);
            }

            mesh.Clear();
            mesh.vertices = vertices;
            mesh.triangles = new Triangulator(polygon).Triangulate();
            mesh.RecalculateBounds();
            return mesh;
        }

        /// <summary>Cuts a simple polygon into triangles by ear clipping.</summary>
        public sealed class Triangulator
        {
            private readonly List<Vector2> m_points;

            public Triangulator(IEnumerable<Vector2> points)
            {
                m_points = new List<Vector2>(points);
            }

            /// <summary>
            /// Three vertex indices per triangle, each running clockwise (y up) whatever the winding
            /// of the polygon. A polygon that is not simple gives the triangles found before the
            /// clipping got stuck; fewer than three points give none.
            /// </summary>
            public int[] Triangulate()
            {
                var n = m_points.Count;
                var found = new List<int>();
                if (n < 3)
                {
                    return [];
                }

                var order = new int[n];
                var counterClockwise = Area() > 0f;
                for (var i = 0; i < n; i++)
                {
                    order[i] = counterClockwise ? i : n - 1 - i;
                }

                int remaining = n, passes = 2 * remaining, v = remaining - 1;
                while (remaining > 2)
                {
                    if (passes-- <= 0)
                    {
                        return found.ToArray();
                    }

                    var u = v < remaining ? v : 0;
                    v = u + 1 < remaining ? u + 1 : 0;
                    var w = v + 1 < remaining ? v + 1 : 0;
                    if (Snip(u, v, w, remaining, order))
                    {
                        found.AddRange([order[u], order[v], order[w]]);
                        Array.Copy(order, v + 1, order, v, remaining - v - 1);
                        remaining--;
                        passes = 2 * remaining;
                    }
                }

                found.Reverse();
                return found.ToArray();
            }

            /// <summary>The signed area; positive for counter-clockwise points.</summary>
            private float Area()
            {
                var sum = 0f;
                for (int previous = m_points.Count - 1, current = 0; current < m_points.Count; previous = current++)
                {
                    sum += m_points[previous].X * m_points[current].Y - m_points[previous].Y * m_points[current].X;
                }

                return sum * 0.5f;
            }

            /// <summary>Whether the corner v is an ear: convex, and no other remaining point inside.</summary>
            private bool Snip(int u, int v, int w, int n, int[] order)
            {
                Vector2 a = m_points[order[u]], b = m_points[order[v]], c = m_points[order[w]];
                if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < float.Epsilon)
                {
                    return false;
                }

                for (var p = 0; p < n; p++)
                {
                    if (p != u && p != v && p != w && InsideTriangle(a, b, c, m_points[order[p]]))
                    {
                        return false;
                    }
                }

                return true;
            }

            private static bool InsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
                Cross(c - b, p - b) >= 0f && Cross(b - a, p - a) >= 0f && Cross(a - c, p - c) >= 0f;

            private static float Cross(Vector2 first, Vector2 second) => first.X * second.Y - first.Y * second.X;
        }
    }
}
