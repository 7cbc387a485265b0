using Tarn.Game.MiniGames.Magnets;

namespace Game.Tests.MiniGames.Magnets;

/// <summary>
/// A breadth-first search over the cells of a magnet board's movable blocks, each move played on a
/// plain copy of the board with the board's own rule (<see cref="G4Map{TBlock}"/>): the move's steps,
/// then repel steps until none is left. It finds the shortest solution and counts the reachable states
/// and the solved ones among them.
/// </summary>
public sealed class MagnetSolver
{
    private static readonly G4GameBoard.EDirection[] Directions =
        [G4GameBoard.EDirection.Up, G4GameBoard.EDirection.Down, G4GameBoard.EDirection.Left, G4GameBoard.EDirection.Right];

    private readonly int rows;
    private readonly int cols;
    private readonly List<(int Row, int Col)> walls = new();
    private readonly List<Block> movable = new();
    private readonly List<(int Row, int Col)> results = new();
    private readonly int[] start;

    public MagnetSolver(G4Game game)
    {
        (rows, cols) = (game.grid!.RowNum, game.grid.ColNum);
        var cells = new List<int>();
        foreach (var item in game.items)
        {
            if (item.Kind == G4Item.EItemType.Wall)
            {
                walls.Add((item.Row, item.Col));
                continue;
            }

            movable.Add(new Block(item.Kind));
            cells.Add(item.Row * cols + item.Col);
        }

        foreach (var marker in game.resultArea)
        {
            results.Add((marker.Row, marker.Col));
        }

        start = [.. cells];
    }

    public int ReachableStates { get; private set; }

    public int SolvedStates { get; private set; }

    public bool StartSolved => IsSolved(MapOf(start));

    /// <summary>The shortest list of moves that solves the board; null when none does. Counts the states on the way.</summary>
    public IReadOnlyList<G4GameBoard.EDirection>? Solve()
    {
        var seen = new Dictionary<string, (string? From, G4GameBoard.EDirection Move)> { [Key(start)] = (null, default) };
        var queue = new Queue<int[]>([start]);
        var steps = new List<G4Step>();
        string? first = null;
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            foreach (var direction in Directions)
            {
                var map = MapOf(state);
                if (!map.FillMove(direction, steps))
                {
                    continue;
                }

                Play(map, steps);
                var next = CellsOf(map);
                var key = Key(next);
                if (seen.ContainsKey(key))
                {
                    continue;
                }

                seen[key] = (Key(state), direction);
                queue.Enqueue(next);
                if (IsSolved(map))
                {
                    SolvedStates++;
                    first ??= key;
                }
            }
        }

        ReachableStates = seen.Count;
        return first is null ? null : PathTo(first, seen);
    }

    private static void Play(G4Map<Block> map, List<G4Step> steps)
    {
        while (steps.Count > 0)
        {
            foreach (var step in steps)
            {
                map.TryMove(step);
            }

            map.FillRepel(steps);
        }
    }

    private static string Key(int[] cells) => string.Join(",", cells);

    private static List<G4GameBoard.EDirection> PathTo(string key, Dictionary<string, (string? From, G4GameBoard.EDirection Move)> seen)
    {
        var path = new List<G4GameBoard.EDirection>();
        while (seen[key].From is { } from)
        {
            path.Add(seen[key].Move);
            key = from;
        }

        path.Reverse();
        return path;
    }

    private G4Map<Block> MapOf(int[] cells)
    {
        var map = new G4Map<Block>(rows, cols);
        foreach (var (row, col) in walls)
        {
            map.Enter(new Block(G4Item.EItemType.Wall), row, col);
        }

        for (var i = 0; i < movable.Count; i++)
        {
            map.Enter(movable[i], cells[i] / cols, cells[i] % cols);
        }

        return map;
    }

    private int[] CellsOf(G4Map<Block> map)
    {
        var cells = new int[movable.Count];
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                if (map.Get(row, col) is { } block && movable.IndexOf(block) is var index and >= 0)
                {
                    cells[index] = row * cols + col;
                }
            }
        }

        return cells;
    }

    private bool IsSolved(G4Map<Block> map) =>
        results.TrueForAll(cell => map.Get(cell.Row, cell.Col)?.Kind is G4Item.EItemType.Positive or G4Item.EItemType.Negative);

    /// <summary>A plain stand-in for a block; each is its own object, so blocks of one kind stay apart.</summary>
    private sealed class Block(G4Item.EItemType kind) : IG4Block
    {
        public G4Item.EItemType Kind { get; } = kind;
    }
}
