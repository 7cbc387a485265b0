using Engine;

namespace Tarn.Framework.Core.CheckActions;

/// <summary>
/// The queue of one key: callbacks waiting, and the one whose turn it is. Each turn gets its own end
/// handler, which acts once and only while its turn is current, so an end called twice or after its
/// turn never ends a later callback's turn. A callback that throws is logged and its turn ends.
/// </summary>
public class CheckActionData
{
    public readonly List<Action<CheckActionEnd>> checkActions = new();

    /// <summary>The callback whose turn it is, or null while the queue is idle.</summary>
    public Action<CheckActionEnd>? runingAction;

    private int turn;

    /// <summary>Queues the callback and runs the queue.</summary>
    public void Add(Action<CheckActionEnd> callback)
    {
        checkActions.Add(callback);
        TryRun();
    }

    /// <summary>
    /// With no turn in progress, takes the first waiting callback and calls it with the end of its
    /// turn; ending the turn runs the queue again, so the next callback starts inside that end call.
    /// </summary>
    private void TryRun()
    {
        if (runingAction is not null || checkActions.Count == 0)
        {
            return;
        }

        var next = checkActions[0];
        checkActions.RemoveAt(0);
        runingAction = next;
        var ownTurn = ++turn;
        try
        {
            next(() => EndTurn(ownTurn));
        }
        catch (Exception exception)
        {
            // A callback that fails can no longer be relied on to end its turn: the queue goes on.
            Log.Exception(exception);
            EndTurn(ownTurn);
        }
    }

    private void EndTurn(int ownTurn)
    {
        if (ownTurn != turn || runingAction is null)
        {
            return;
        }

        runingAction = null;
        TryRun();
    }
}
