using System.Collections;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames.Magnets;

/// <summary>
/// Runs the magnet board's commands in groups, one group per move, and keeps the groups as the undo
/// history. While a run lasts, further runs and undos are ignored. A run waits on the frame driver:
/// it goes once through its commands and waits one frame for each that has not yet ended when it is
/// reached, then stops running and raises <see cref="OnCommandComplete"/>; when every command has
/// ended at once, that comes before the run returns. <see cref="Stop"/> ends the wait for good.
/// </summary>
public sealed class G4CommandProcessor
{
    private readonly Stack<Stack<G4GameCommand>> _tasks = new();
    private readonly List<G4GameCommand> _runningTasks = new();
    private bool _isRunning;
    private bool _stopped;
    private IEnumerator? _wait;

    /// <summary>Raised when a run or an undo has ended.</summary>
    public Action? OnCommandComplete;

    public bool IsRunning => _isRunning;

    /// <summary>The number of groups an undo can take back.</summary>
    public int HistoryCount => _tasks.Count;

    /// <summary>Runs the commands in order as a new group of the history.</summary>
    public void Run(List<G4GameCommand> commands) => Start(commands, new Stack<G4GameCommand>());

    /// <summary>Runs the commands in order as part of the most recent group; with no history they make a new group.</summary>
    public void AppendRun(List<G4GameCommand> commands)
    {
        if (!_isRunning)
        {
            Start(commands, _tasks.Count > 0 ? _tasks.Pop() : new Stack<G4GameCommand>());
        }
    }

    /// <summary>Undoes the most recent group, last command first.</summary>
    public void RunRevoke()
    {
        if (_isRunning || _stopped || _tasks.Count == 0)
        {
            return;
        }

        _isRunning = true;
        _runningTasks.Clear();
        foreach (var command in _tasks.Pop())
        {
            command.UnExecute();
            _runningTasks.Add(command);
        }

        Wait();
    }

    /// <summary>Empties the undo history; a run in progress goes on.</summary>
    public void Clear() => _tasks.Clear();

    /// <summary>Ends a waiting run without its completion and refuses every later run: its game has gone.</summary>
    public void Stop()
    {
        _stopped = true;
        DriverManager.Instance?.StopOneCoroutine(_wait);
        _wait = null;
    }

    private void Start(List<G4GameCommand> commands, Stack<G4GameCommand> group)
    {
        if (_isRunning || _stopped)
        {
            return;
        }

        _isRunning = true;
        _runningTasks.Clear();
        foreach (var command in commands)
        {
            group.Push(command);
            _runningTasks.Add(command);
            command.Execute();
        }

        _tasks.Push(group);
        Wait();
    }

    /// <summary>Starts the wait; it runs to its first frame inside the call, so a run whose commands have all ended completes here.</summary>
    private void Wait()
    {
        _wait = WaitForCommands();
        DriverManager.Instance?.StartOneCoroutine(_wait);
    }

    private IEnumerator WaitForCommands()
    {
        for (var i = 0; i < _runningTasks.Count; i++)
        {
            if (!_runningTasks[i].IsComplete)
            {
                yield return null;
            }
        }

        _runningTasks.Clear();
        _isRunning = false;
        OnCommandComplete?.Invoke();
    }
}
