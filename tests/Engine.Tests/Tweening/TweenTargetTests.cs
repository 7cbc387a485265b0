/*
 * Checks how a tween's life is tied to the object set as its target. Counted builds a tween that
 * counts setter calls in sets and writes its end to events, so a test can tell a kill from a
 * completion after it destroys or deactivates holder.
 */
using Engine;

namespace Engine.Tests.Tweening;

public sealed class TweenTargetTests : HostFixture
{
    private readonly SceneObject holder = new("holder");
    private readonly List<string> events = new();
    private int sets;

    [Fact]
    public void A_destroyed_target_kills_its_tween_silently()
    {
        var tween = Counted(1f).SetTarget(holder);
        Host.StepFrames(5);
        var setsBefore = sets;

        EngineObject.DestroyImmediate(holder);
        // 120 frames are twice the tween's duration, so a tween that outlived its target would
        // have set values and completed by now.
        Host.StepFrames(120);

        Assert.Equal(setsBefore, sets);
        Assert.False(tween.IsActive);
        Assert.Equal(new[] { "kill" }, events);
        Assert.Empty(Host.Log.Errors);
    }

    [Fact]
    public void A_component_target_ends_with_its_object()
    {
        var tween = Counted(1f).SetTarget(holder.transform);
        Host.StepFrames(5);

        EngineObject.Destroy(holder);
        // Destroy, unlike DestroyImmediate, takes effect later, hence the extra frames before the
        // check.
        Host.StepFrames(2);

        Assert.False(tween.IsActive);
        Assert.DoesNotContain("complete", events);
    }

    [Fact]
    public void A_sequence_ends_with_the_destroyed_target_of_a_child()
    {
        var sequence = Tween.Sequence().Append(Counted(0.5f)).Append(Counted(0.5f).SetTarget(holder.transform));
        Host.StepFrames(5);

        // At frame 5 the first child, which has no target, is still running; losing the second
        // child's target ends the whole sequence.
        EngineObject.DestroyImmediate(holder);
        Host.Step();

        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Tweens_keep_running_on_an_inactive_object()
    {
        var tween = Counted(0.5f).SetTarget(holder.transform);
        holder.SetActive(false);

        Host.StepFrames(30);

        Assert.False(tween.IsActive);
        Assert.Contains("complete", events);
    }

    private ValueTween<float> Counted(float duration)
    {
        var value = 0f;
        return Tween.To(() => value, v => { value = v; sets++; }, 1f, duration)
            .OnComplete(() => events.Add("complete"))
            .OnKill(() => events.Add("kill"));
    }
}
