using System.Collections.Concurrent;

namespace Engine;

/// <summary>The frame loop: one call of <see cref="Tick"/> is one frame.</summary>
public sealed partial class EngineContext
{
    private readonly ConcurrentQueue<Action> inbox = new();

    public FrameLoopHooks Loop { get; } = new();

    /// <summary>
    /// Queues an action from any thread; it runs on the engine thread in step 3 of the next frame
    /// (an action posted while the inbox drains waits for the following frame).
    /// </summary>
    public void PostToMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        inbox.Enqueue(action);
    }

    /// <summary>
    /// Runs one frame:
    /// 1 time advance; 2 <see cref="FrameLoopHooks.InputSnapshot"/>; 3 inbox (posted actions, then
    /// <see cref="FrameLoopHooks.Inbox"/>); 4 fixed steps (fixed updates, then
    /// <see cref="FrameLoopHooks.AfterFixedStep"/>, per step); 5 <see cref="FrameLoopHooks.EventDispatch"/>;
    /// 6 start phase; 7 updates; 8 routines; 9 delayed calls; 10 task waits and the main-thread
    /// context; 11 tweens, then <see cref="FrameLoopHooks.Tweens"/>; 12 after-frame updates, then
    /// <see cref="FrameLoopHooks.AfterLateUpdate"/>; 13 <see cref="FrameLoopHooks.Layout"/>,
    /// <see cref="FrameLoopHooks.Draw"/>, <see cref="FrameLoopHooks.Gui"/>; 14 end-of-frame routines;
    /// 15 deferred destructions; 16 a requested quit (quit notices, quitting event, preference flush).
    /// A start pass also runs before steps 3, 5 and each fixed step, so no component receives a
    /// completion, a contact or a pointer event before its Start has run: objects made between frames
    /// start before the inbox, a scene the inbox activates starts before the fixed steps and the
    /// pointer events. Components made inside step 7 or later start in the next frame, before its inbox.
    /// </summary>
    public void Tick(float realDelta)
    {
        Activate(this);
        if (System.Threading.SynchronizationContext.Current != SynchronizationContext)
        {
            BindToCurrentThread();
        }

        FrameClock.Advance(realDelta);
        Loop.InputSnapshot.Run();
        RunStartPhase();
        DrainInbox();
        Loop.Inbox.Run();
        RunFixedSteps();
        RunStartPhase();
        Loop.EventDispatch.Run();
        RunStartPhase();
        RunUpdates();
        RunRoutinePass();
        RunDelayedCalls();
        RunTaskStep();
        Tweens.Update(FrameClock.DeltaTime, FrameClock.UnscaledDeltaTime);
        Loop.Tweens.Run();
        RunLateUpdates();
        Loop.AfterLateUpdate.Run();
        Loop.Layout.Run();
        Loop.Draw.Run();
        Loop.Gui.Run();
        RunEndOfFramePass();
        RunDestructions();
        RunQuitStep();
    }

    private void DrainInbox()
    {
        var count = inbox.Count;
        for (var i = 0; i < count && inbox.TryDequeue(out var action); i++)
        {
            Guard.Run(action, "main-thread inbox");
        }
    }

    private void RunFixedSteps()
    {
        var steps = FrameClock.TakeFixedSteps();
        for (var i = 0; i < steps; i++)
        {
            RunStartPhase();
            FrameClock.InFixedStep = true;
            try
            {
                RunFixedUpdates();
                Loop.AfterFixedStep.Run();
            }
            finally
            {
                FrameClock.InFixedStep = false;
            }
        }
    }
}
