namespace Engine;

/// <summary>
/// The steps of the frame loop that other modules own. Each module adds its callbacks to its step
/// instead of editing the loop; see <see cref="EngineContext.Tick"/> for the order.
/// </summary>
public sealed class FrameLoopHooks
{
    /// <summary>Step 2: the input devices' state for this frame.</summary>
    public FrameHook InputSnapshot { get; } = new(nameof(InputSnapshot));

    /// <summary>Step 3, after the posted actions: module queues of background completions.</summary>
    public FrameHook Inbox { get; } = new(nameof(Inbox));

    /// <summary>Step 4, after the fixed updates of each fixed step: physics sync, contacts and contact notices.</summary>
    public FrameHook AfterFixedStep { get; } = new(nameof(AfterFixedStep));

    /// <summary>Step 5: the event system's pointer and key dispatch.</summary>
    public FrameHook EventDispatch { get; } = new(nameof(EventDispatch));

    /// <summary>Step 11: tweens.</summary>
    public FrameHook Tweens { get; } = new(nameof(Tweens));

    /// <summary>Step 12, after the after-frame updates: audio state sync.</summary>
    public FrameHook AfterLateUpdate { get; } = new(nameof(AfterLateUpdate));

    /// <summary>Step 13: the layout pass.</summary>
    public FrameHook Layout { get; } = new(nameof(Layout));

    /// <summary>Step 13, after layout: the draw list.</summary>
    public FrameHook Draw { get; } = new(nameof(Draw));

    /// <summary>Step 13, after drawing: the immediate GUI pass.</summary>
    public FrameHook Gui { get; } = new(nameof(Gui));
}
