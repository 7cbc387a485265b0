using System.Numerics;
using Engine;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.Walkers;

/// <summary>
/// The walker puzzle worked out from its authored geometry by the puzzle's rules, one walk at a
/// time: a click flips every sign, then the walker walks its path; it arrives when every sign its path
/// meets is green, otherwise every walker goes back and every sign takes its start colour. A path
/// meets a sign when one of its legs passes the sign's circle widened by the walker's collider.
/// </summary>
public sealed class WalkerSolver
{
    private readonly int _walkers;
    private readonly int _allSigns;
    private readonly int _originGreen;
    private readonly int[] _meets;

    public WalkerSolver(BDoorGame game)
    {
        _walkers = game.items.Length;
        _allSigns = (1 << game.signs.Length) - 1;
        for (var s = 0; s < game.signs.Length; s++)
        {
            if (game.signs[s].OriginState == BSign.ESignState.Green)
            {
                _originGreen |= 1 << s;
            }
        }

        _meets = game.items.Select(walker => SignsMet(walker, game.signs).Aggregate(0, (mask, s) => mask | 1 << s)).ToArray();
    }

    /// <summary>The signs each walker's path meets, as bit masks over <see cref="BDoorGame.signs"/>.</summary>
    public IReadOnlyList<int> Meets => _meets;

    /// <summary>The radius within which a walker touches a sign: both colliders' world radii.</summary>
    public static float TouchRadius(BItem walker, BSign sign) => WorldRadius(walker.sceneObject) + WorldRadius(sign.sceneObject);

    /// <summary>The world points of a walker's path, in order.</summary>
    public static List<Vector3> PathOf(BItem walker)
    {
        var path = walker.wayPath!;
        var points = new List<Vector3>();
        path.Reset();
        while (path.Next() is { } point)
        {
            points.Add(point.position);
        }

        path.Reset();
        return points;
    }

    /// <summary>The signs the path meets, each with the distance walked along the path when the walker first touches it.</summary>
    public static IEnumerable<(int Sign, float Walked)> Touches(BItem walker, BSign[] signs)
    {
        var points = PathOf(walker);
        for (var s = 0; s < signs.Length; s++)
        {
            var reach = TouchRadius(walker, signs[s]);
            var centre = signs[s].transform.position;
            var walked = 0f;
            for (var leg = 0; leg + 1 < points.Count; leg++)
            {
                var (a, b) = (points[leg], points[leg + 1]);
                var length = Vector3.Distance(a, b);
                var along = length > 0f ? Vector3.Dot(centre - a, (b - a) / length) : 0f;
                var nearest = a + (b - a) * Math.Clamp(along / Math.Max(length, 1e-6f), 0f, 1f);
                var away = Vector3.Distance(nearest, centre);
                if (away < reach)
                {
                    var perpendicular = Vector3.Distance(a + (b - a) * (along / Math.Max(length, 1e-6f)), centre);
                    var entry = along - MathF.Sqrt(Math.Max(0f, reach * reach - perpendicular * perpendicular));
                    yield return (s, walked + Math.Clamp(entry, 0f, length));
                    break;
                }

                walked += length;
            }
        }
    }

    /// <summary>The shortest list of walkers to click, one walk at a time, that solves the puzzle; null when none does.</summary>
    public IReadOnlyList<int>? Solve()
    {
        var all = (1 << _walkers) - 1;
        var start = (Arrived: 0, Green: _originGreen);
        var cameFrom = new Dictionary<(int Arrived, int Green), ((int, int) From, int Click)> { [start] = (start, -1) };
        var queue = new Queue<(int Arrived, int Green)>([start]);
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            if (state.Arrived == all)
            {
                var clicks = new List<int>();
                for (var at = state; at != start; at = cameFrom[at].From)
                {
                    clicks.Add(cameFrom[at].Click);
                }

                clicks.Reverse();
                return clicks;
            }

            for (var walker = 0; walker < _walkers; walker++)
            {
                if ((state.Arrived & 1 << walker) == 0 && Click(state, walker) is var next && cameFrom.TryAdd(next, (state, walker)))
                {
                    queue.Enqueue(next);
                }
            }
        }

        return null;
    }

    /// <summary>Whether the walker arrives when it is the first one clicked.</summary>
    public bool ArrivesFirst(int walker) => Click((0, _originGreen), walker).Arrived != 0;

    /// <summary>Whether clicking the walkers in this order, each once and one walk at a time, solves the puzzle.</summary>
    public bool Solves(IEnumerable<int> order)
    {
        var state = (Arrived: 0, Green: _originGreen);
        foreach (var walker in order)
        {
            state = Click(state, walker);
            if (state.Arrived == 0)
            {
                return false;
            }
        }

        return state.Arrived == (1 << _walkers) - 1;
    }

    private static float WorldRadius(SceneObject owner)
    {
        var circle = owner.GetComponent<CircleCollider2D>()!;
        return circle.radius * MathF.Abs(owner.transform.lossyScale.X);
    }

    private static IEnumerable<int> SignsMet(BItem walker, BSign[] signs) => Touches(walker, signs).Select(touch => touch.Sign);

    /// <summary>Every sign flips, then the walker walks: it arrives when its signs are all green, else the panel starts over.</summary>
    private (int Arrived, int Green) Click((int Arrived, int Green) state, int walker)
    {
        var green = ~state.Green & _allSigns;
        return (_meets[walker] & ~green) == 0 ? (state.Arrived | 1 << walker, green) : (0, _originGreen);
    }
}
