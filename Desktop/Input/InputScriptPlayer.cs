using System.Numerics;
using Engine;

namespace Desktop.Input;

/// <summary>
/// Plays an input script through the same device reports as the window's mouse and keys, called
/// once per frame before the engine's tick: a click moves and presses in one frame and releases in
/// the next; a key presses in one frame and releases in the next; a drag presses at its start, moves
/// every frame along the line for its seconds and releases in the frame after it reached its end. One pointer action runs at a
/// time; a step that falls due while another runs waits for it. Screenshot steps are handed to
/// <paramref name="screenshot"/> with their file; a quit step asks <paramref name="quit"/> for an
/// ordinary quit, which the next frame carries out (writing the last frame then); the script ends there.
/// </summary>
internal sealed class InputScriptPlayer(IReadOnlyList<InputStep> steps, EngineContext context, Action<string> screenshot, Action quit)
{
    private readonly InputState devices = context.InputDevices;

    private int next;
    private InputStep? running;
    private float runningSince;
    private bool atEnd;
    private bool quitAsked;

    /// <summary>Advances the script to <paramref name="now"/> (unscaled engine seconds).</summary>
    public void Play(float now)
    {
        if (quitAsked || (running is not null && !Continue(now)))
            return;
        while (next < steps.Count && steps[next].At <= now)
        {
            var step = steps[next++];
            switch (step.Kind)
            {
                case InputStepKind.Screenshot:
                    screenshot(step.File);
                    break;
                case InputStepKind.Quit:
                    quitAsked = true;
                    quit();
                    return;
                default:
                    Begin(step, now);
                    return;
            }
        }
    }

    private void Begin(InputStep step, float now)
    {
        running = step;
        runningSince = now;
        atEnd = false;
        switch (step.Kind)
        {
            case InputStepKind.Key:
                devices.ReportKey(step.Key, press: true);
                break;
            default:
                devices.ReportMousePosition(step.From);
                devices.ReportMouseButton(0, press: true);
                break;
        }
    }

    /// <summary>One more frame of the running action; true once it has ended.</summary>
    private bool Continue(float now)
    {
        var step = running!;
        if (step.Kind == InputStepKind.Drag && !atEnd)
        {
            var progress = step.Seconds <= 0f ? 1f : Math.Clamp((now - runningSince) / step.Seconds, 0f, 1f);
            devices.ReportMousePosition(Vector2.Lerp(step.From, step.To, progress));
            atEnd = progress >= 1f;
            return false;
        }

        if (step.Kind == InputStepKind.Key)
            devices.ReportKey(step.Key, press: false);
        else
            devices.ReportMouseButton(0, press: false);
        running = null;
        return true;
    }
}
