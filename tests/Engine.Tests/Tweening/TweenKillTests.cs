/*
 * Checks what remains when tweens compete for a value or are killed: by target, by themselves,
 * through a sequence or from inside a callback. Tests start tweens on the shared value, step the
 * host, kill, and often step well past the natural end to show that nothing is written later.
 * Flags and counters set in OnComplete and OnKill tell a kill from a completion.
 */
using Engine;

namespace Engine.Tests.Tweening;

public sealed class TweenKillTests : HostFixture
{
    /// <summary>
    /// A plain object is enough as a target, so killing by target doesn't depend on a component.
    /// </summary>
    private readonly object target = new();
    private float value;

    [Fact]
    public void Of_two_tweens_on_one_value_the_newer_sets_it_last_every_frame()
    {
        var older = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);
        var seenAfterNewer = new List<float>();
        var newer = Tween.To(() => value, v => value = v, -10f, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => seenAfterNewer.Add(value));
        var finalValues = new List<float>();

        for (var frame = 0; frame < 20; frame++)
        {
            Host.StepFrames(1);
            finalValues.Add(value);
        }

        // The newer tween's OnUpdate sees the value just after its own write. If that equals the
        // value at the end of every frame, the older tween wrote nothing after it.
        Assert.Equal(seenAfterNewer, finalValues);
        Assert.All(finalValues, v => Assert.True(v <= 0f));
        Assert.True(older.IsActive && newer.IsActive);
    }

    [Fact]
    public void Killing_by_target_runs_no_completion_and_sets_nothing_more()
    {
        var completed = false;
        var killed = false;
        Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(target)
            .OnComplete(() => completed = true).OnKill(() => killed = true);
        // Has no target and lasts 5 s, so it must still be active after the 70 frames, about 1.2
        // s, stepped here.
        var other = Tween.To(() => 0f, _ => { }, 1f, 5f);
        Host.StepFrames(10);
        var standing = value;

        Assert.True(Tween.IsTweening(target));
        Assert.Equal(1, Tween.Kill(target));
        Host.StepFrames(60);

        Assert.Equal(standing, value);
        Assert.False(completed);
        Assert.True(killed);
        Assert.False(Tween.IsTweening(target));
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Killing_by_target_with_complete_sets_the_end_and_completes()
    {
        var completed = 0;
        // The 5 s delay and the lack of any step mean the tween hasn't begun, yet completing it
        // must still set the end value and call OnComplete once.
        Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(target).SetDelay(5f).OnComplete(() => completed++);

        Tween.Kill(target, complete: true);

        Assert.Equal(1f, value);
        Assert.Equal(1, completed);
        Assert.False(Tween.IsTweening(target));
    }

    [Fact]
    public void A_sequence_holding_a_tween_of_the_target_is_killed_as_a_whole()
    {
        var other = 0f;
        var sequence = Tween.Sequence()
            .Append(Tween.To(() => other, v => other = v, 1f, 0.5f))
            .Append(Tween.To(() => value, v => value = v, 1f, 0.5f).SetTarget(target));
        // After 10 frames only the first child is moving; the one with the target would start at
        // 0.5 s. It must still be found, and killing it must stop the first child too.
        Host.StepFrames(10);
        var standing = other;

        Assert.True(Tween.IsTweening(target));
        Tween.Kill(target);
        Host.StepFrames(120);

        Assert.False(sequence.IsActive);
        Assert.Equal(standing, other);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void A_tween_owned_by_a_sequence_ignores_kill_and_complete_of_its_own()
    {
        var child = Tween.To(() => value, v => value = v, 1f, 1f);
        Tween.Sequence().Append(child);

        child.Kill();
        child.Complete();
        Host.StepFrames(30);

        Assert.True(child.IsActive);
        // Midway an out-quad tween stands at 0.75. A kill that took effect would have left 0 and a
        // completion 1, so the range excludes both.
        Assert.InRange(value, 0.1f, 0.9f);
    }

    [Fact]
    public void A_tween_killed_by_its_own_last_update_never_completes()
    {
        var completed = false;
        // Declared before it is assigned so that the OnUpdate closure can refer to it; the closure
        // first runs in Host.Step, when the variable is set.
        ValueTween<float>? tween = null;
        // With a duration of 0 the first update is also the last, so the kill falls between
        // reaching the end and completing.
        tween = Tween.To(() => value, v => value = v, 1f, 0f)
            .OnUpdate(() => tween!.Kill())
            .OnComplete(() => completed = true);

        Host.Step();

        Assert.False(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void A_sequence_killed_by_its_callback_applies_nothing_after_it()
    {
        Sequence? sequence = null;
        // The callback and the zero-length tween both sit at time 0 and would run in one step,
        // callback first. The kill must stop the sequence between them, leaving the value at 0.
        sequence = Tween.Sequence()
            .AppendCallback(() => sequence!.Kill())
            .Append(Tween.To(() => value, v => value = v, 1f, 0f));

        Host.Step();

        Assert.False(sequence.IsActive);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void Killing_by_a_null_target_kills_nothing()
    {
        // This tween has no target, and a null argument must not be taken as a match for it.
        var untargeted = Tween.To(() => value, v => value = v, 1f, 1f);

        Assert.Equal(0, Tween.Kill(null));
        Assert.False(Tween.IsTweening(null));
        Assert.True(untargeted.IsActive);
    }
}
