/*
 * Finds a shortest sequence of slides that opens the block door, and counts the reachable and
 * solved states for tests that judge how hard the puzzle is. Search runs everything inside the
 * constructor: each dequeued state is written into the game's items, a fresh board is built from
 * them, and each legal one-cell slide is tried and taken back. The dictionary of seen states
 * doubles as the trail from which the solution is read backwards. Because the live items serve as
 * scratch space, their cells change while a search runs.
 */
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.G3;

/// <summary>One slide of the sliding-block door: the block (items index) and the cell it moves to.</summary>
public readonly record struct BlockMove(int Item, int Row, int Col);

/// <summary>
/// Breadth-first search over the door's board states, driven through <see cref="G3GameBoard.CanMove"/>
/// and <see cref="G3GameBoard.Move"/> on the panel's own blocks (their cells are restored afterwards).
/// </summary>
public sealed class BlockSolver
{
    private static readonly (int Row, int Col)[] Steps = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    /// <summary>
    /// Maps a state's key to the state it was first reached from and the slide that led there. The
    /// start has a null From, which ends each walk back.
    /// </summary>
    private readonly Dictionary<string, (string? From, BlockMove Move)> _seen = [];

    private BlockSolver(G3DoorGame game)
    {
        var items = game.items;
        var start = Cells(items);
        var queue = new Queue<(int Row, int Col)[]>();
        // The start must be seen before the loop, or sliding a block out and back would enqueue it
        // again with a predecessor and the walks back would never end.
        _seen[Key(start)] = (null, default);
        queue.Enqueue(start);
        try
        {
            while (queue.Count > 0)
            {
                var state = queue.Dequeue();
                var board = BoardOf(game, state);
                // A solved state is recorded but still expanded, so the search covers all
                // reachable states and both counts are complete.
                if (Solved(game, board))
                {
                    SolvedStates.Add(Key(state));
                }

                for (var i = 0; i < items.Length; i++)
                {
                    foreach (var (dr, dc) in Steps)
                    {
                        var (row, col) = (state[i].Row + dr, state[i].Col + dc);
                        if (board.CanMove(items[i], row, col) != G3GameBoard.EMoveErrorCode.Success)
                        {
                            continue;
                        }

                        board.Move(items[i], row, col);
                        // Move changes the item's own row and col, so the new state is read from
                        // the items and the slide is undone at once; the next try must begin from
                        // the same board.
                        var next = Cells(items);
                        board.Move(items[i], state[i].Row, state[i].Col);
                        // First arrival wins: states leave the queue in order of distance, so the
                        // stored predecessor lies on a shortest route.
                        if (_seen.TryAdd(Key(next), (Key(state), new BlockMove(i, row, col))))
                        {
                            queue.Enqueue(next);
                        }
                    }
                }
            }
        }
        finally
        {
            Place(items, start);
        }

        StartSolved = SolvedStates.Contains(Key(start));
        Solution = Path(SolvedStates.Count == 0 ? null : ShortestSolved());
    }

    /// <summary>Every state reached from the start.</summary>
    public int Reachable => _seen.Count;

    public HashSet<string> SolvedStates { get; } = [];

    /// <summary>
    /// Tells apart the two cases in which Solution is empty: a start that is already solved, and a
    /// door with no solution.
    /// </summary>
    public bool StartSolved { get; }

    /// <summary>A shortest solution from the start; empty when none.</summary>
    public IReadOnlyList<BlockMove> Solution { get; }

    public static BlockSolver Search(G3DoorGame game) => new(game);

    /// <summary>The door's own solved rule, asked of a board: every answer cell holds a block.</summary>
    private static bool Solved(G3DoorGame game, G3GameBoard board) => game.answers.All(answer => board.Get(answer.row, answer.col) is not null);

    private static G3GameBoard BoardOf(G3DoorGame game, (int Row, int Col)[] state)
    {
        Place(game.items, state);
        var board = new G3GameBoard(game.rowNum, game.colNum);
        foreach (var item in game.items)
        {
            board.Set(item.row, item.col, item);
        }

        return board;
    }

    private static void Place(G3Item[] items, (int Row, int Col)[] state)
    {
        for (var i = 0; i < items.Length; i++)
        {
            (items[i].row, items[i].col) = state[i];
        }
    }

    private static (int Row, int Col)[] Cells(G3Item[] items) => items.Select(item => (item.row, item.col)).ToArray();

    /// <summary>
    /// Cells are joined in items order, as in "0,1;2,3", so two blocks that swap cells make a
    /// different state.
    /// </summary>
    private static string Key((int Row, int Col)[] state) => string.Join(";", state.Select(cell => $"{cell.Row},{cell.Col}"));

    /// <summary>The solved state found first by the breadth-first order, which is the nearest.</summary>
    private string ShortestSolved()
    {
        var best = SolvedStates.First();
        var bestLength = Length(best);
        // The set's enumeration order is not relied on; the distance of each solved state is
        // compared instead.
        foreach (var state in SolvedStates)
        {
            var length = Length(state);
            if (length < bestLength)
            {
                (best, bestLength) = (state, length);
            }
        }

        return best;
    }

    private int Length(string state)
    {
        var length = 0;
        for (var at = state; _seen[at].From is { } from; at = from)
        {
            length++;
        }

        return length;
    }

    private List<BlockMove> Path(string? state)
    {
        var moves = new List<BlockMove>();
        // Moves are collected from the solved state back to the start, hence the reversal below. A
        // null state gives an empty list.
        for (var at = state; at is not null && _seen[at].From is { } from; at = from)
        {
            moves.Add(_seen[at].Move);
        }

        moves.Reverse();
        return moves;
    }
}
