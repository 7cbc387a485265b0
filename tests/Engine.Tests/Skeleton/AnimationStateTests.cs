/*
 * Checks playback on animation tracks: looping, queueing, mixing, events and time scales. Update
 * moves track time and raises notices, and Apply then writes the resulting pose to a skeleton, so
 * pose checks need both in that order. The constructor subscribes to the state's notices and
 * records them in heard, which shows their relative order. Most tests move time with Advance,
 * which keeps clock in step with the state so that a completion can be recorded with its time.
 */
using Engine;

namespace Engine.Tests.Skeleton;

public sealed class AnimationStateTests : HostFixture
{
    private readonly SkeletonData data = SkeletonFixtures.Data();
    private readonly AnimationState state;
    private readonly List<string> heard = new();
    /// <summary>
    /// Total time played by Advance or by a test's own loop. Calling state.Update directly does not
    /// move it, so recorded times only mean something when one of those drives the state.
    /// </summary>
    private float clock;

    public AnimationStateTests()
    {
        state = SkeletonFixtures.State(data);
        state.Start += e => heard.Add($"start {e.Animation.Name}");
        state.Complete += e => heard.Add($"complete {e.Animation.Name} at {clock}");
        state.End += e => heard.Add($"end {e.Animation.Name}");
        state.Event += (e, keyed) => heard.Add($"event {keyed.Data.Name}");
    }

    [Fact]
    public void ALoopingEntryCompletesAtTheEndOfEveryLoop()
    {
        state.SetAnimation(0, "walk", loop: true);
        heard.Clear();

        Advance(3f, 0.25f);

        Assert.Equal(new[] { "complete walk at 1", "complete walk at 2", "complete walk at 3" }, heard.Where(h => h.StartsWith("complete")));
    }

    [Fact]
    public void ANonLoopingEntryCompletesOnceAndHoldsItsLastPose()
    {
        // Written with its namespace because inside Engine.Tests.Skeleton the plain name Skeleton
        // means the namespace.
        var skeleton = new Engine.Skeleton(data);
        state.SetAnimation(0, "walk", loop: false);

        Advance(2.5f, 0.25f);
        state.Apply(skeleton);

        Assert.Equal(new[] { "complete walk at 1" }, heard.Where(h => h.StartsWith("complete")));
        // At 2.5 seconds the one-second animation still shows its final 90 degrees, and the
        // finished entry stays on its track.
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.NotNull(state.GetCurrent(0));
    }

    [Fact]
    public void AnEntryAddedWithNoDelayStartsAtTheEndOfTheLoopBeforeIt()
    {
        state.SetAnimation(0, "walk", loop: true);
        // With a delay of 0 the entry waits for the end of the loop before it, so at 0.75 walk
        // still plays and at 1 jump takes over.
        var jump = state.AddAnimation(0, "jump", loop: false, delay: 0f)!;
        heard.Clear();

        Advance(0.75f, 0.25f);
        Assert.Equal("walk", state.GetCurrent(0)!.Animation.Name);
        Advance(0.25f, 0.25f);

        Assert.Same(jump, state.GetCurrent(0));
        Assert.Equal(new[] { "event step", "complete walk at 1", "end walk", "start jump" }, heard);
    }

    [Fact]
    public void AZeroDelayBehindALoopPlayingForAWhileWaitsForTheEndOfItsCurrentLoop()
    {
        state.SetAnimation(0, "walk", loop: true);
        Advance(1.5f, 0.5f);
        state.AddAnimation(0, "jump", loop: false, delay: 0f);

        // Walk has played for 1.5 seconds, so its current loop ends at 2: walk is still there at
        // 1.75, and jump replaces it at 2.
        Advance(0.25f, 0.25f);
        Assert.Equal("walk", state.GetCurrent(0)!.Animation.Name);
        Advance(0.25f, 0.25f);

        Assert.Equal("jump", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void AnEmptyAnimationWithoutMixClearsTheTrackAtOnce()
    {
        state.SetAnimation(0, "walk", loop: true);

        // Without a mix there is nothing to fade out, so no entry is returned and the track is
        // empty before the next Update.
        var empty = state.SetEmptyAnimation(0, 0f);

        Assert.Null(empty);
        Assert.Null(state.GetCurrent(0));
        Assert.Equal("end walk", heard[^1]);
    }

    [Fact]
    public void AnEmptyAnimationWithAMixReturnsThePoseToSetupAndThenClears()
    {
        var skeleton = new Engine.Skeleton(data);
        state.SetAnimation(0, "poseB", loop: true);
        state.Update(0.25f);
        state.SetEmptyAnimation(0, 0.5f);

        state.Update(0.25f);
        state.Apply(skeleton);
        // A quarter second into the half-second mix, half of poseB's 90 degrees is left. The next
        // quarter completes the mix and frees the track.
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);
        state.Update(0.25f);

        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void SparseTracksRunSideBySide()
    {
        var skeleton = new Engine.Skeleton(data);
        // Track indexes may have gaps. Those between 2 and 32 hold no entry, and Tracks lists only
        // the two in use.
        state.SetAnimation(2, "walk", loop: true);
        state.SetAnimation(32, "raise", loop: true);

        Advance(0.5f, 0.25f);
        state.Apply(skeleton);

        Assert.Equal((0.5f, 0.5f), (state.GetCurrent(2)!.TrackTime, state.GetCurrent(32)!.TrackTime));
        Assert.Equal((45f, 90f), (skeleton.FindBone("arm")!.Rotation, skeleton.FindBone("root")!.Rotation));
        Assert.Null(state.GetCurrent(0));
        Assert.Equal(new[] { 2, 32 }, state.Tracks.Select(t => t.TrackIndex));
    }

    [Fact]
    public void AKeyedEventFiresOncePerLoopBeforeThatUpdatesCompletion()
    {
        var entry = state.SetAnimation(0, "walk", loop: true)!;
        var payloads = new List<(int, float, string, string, float, float)>();
        entry.Event += (_, keyed) => payloads.Add((keyed.Int, keyed.Float, keyed.String, keyed.Data.AudioPath, keyed.Data.Volume, keyed.Data.Balance));
        heard.Clear();

        // Each step covers a whole loop, so the event and the completion fall in the same update,
        // and the event must come first.
        Advance(2f, 1f);

        Assert.Equal(new[] { "event step", "complete walk at 1", "event step", "complete walk at 2" }, heard);
        Assert.Equal((7, 0.5f, "left", "Audios/step", 0.8f, -0.5f), payloads[0]);
        Assert.Equal(2, payloads.Count);
    }

    /// <summary>Events at the very start, in the middle and at the very end of a one-second animation.</summary>
    private const string Beats = """
        {"bones": [{"name": "root"}],
         "events": [{"name": "first"}, {"name": "middle"}, {"name": "last"}],
         "animations": [{"name": "beat", "duration": 1,
           "events": [{"time": 0, "name": "first"}, {"time": 0.5, "name": "middle"}, {"time": 1, "name": "last"}]}]}
        """;

    /// <summary>
    /// An event at time 0 fires in the first update, not when the animation is set. With loop and
    /// steps of 0.75, the second update goes from 0.75 to 1.5 and crosses the loop point, so it
    /// fires last, then first of the new loop, then middle.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, "first at 0.25, middle at 0.5, last at 1")]
    [InlineData(false, 0.5f, "first at 0.5, middle at 0.5, last at 1")]
    [InlineData(true, 0.5f, "first at 0.5, middle at 0.5, last at 1, first at 1, middle at 1.5, last at 2, first at 2")]
    [InlineData(true, 0.75f, "first at 0.75, middle at 0.75, last at 1.5, first at 1.5, middle at 1.5, last at 2.25, first at 2.25")]
    public void AnEventFiresInTheUpdateThatReachesItsTime_AndAtALoopPointTheEndAndStartFireOnceEach(bool loop, float step, string expected)
    {
        var beats = SkeletonFixtures.State(SkeletonDataAsset.FromJson("Beats", Beats).GetSkeletonData(false)!);
        var fired = new List<string>();
        beats.Event += (_, keyed) => fired.Add($"{keyed.Data.Name} at {clock.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        beats.SetAnimation(0, "beat", loop);

        while (clock < 2f)
        {
            // Advanced before Update, so the handler records the time at which the current step
            // ends.
            clock += step;
            beats.Update(step);
        }

        Assert.Equal(expected, string.Join(", ", fired));
    }

    [Fact]
    public void SeekingSkipsTheEventsInBetween()
    {
        var entry = state.SetAnimation(0, "walk", loop: false)!;
        heard.Clear();

        // Setting the time directly jumps over the keyed event without playing it, and the next
        // update continues from 0.75.
        entry.TrackTime = 0.75f;
        state.Update(0.1f);

        Assert.DoesNotContain(heard, h => h.StartsWith("event"));
    }

    [Fact]
    public void SettingAnAnimationInsideACompletionHandlerIsSafe()
    {
        var walk = state.SetAnimation(0, "walk", loop: false)!;
        // The handler replaces the entry while its completion is still being reported. The notices
        // must stay in order, with walk ending before jump starts, and jump then plays on from 1.
        walk.Complete += _ => state.SetAnimation(0, "jump", loop: true);
        heard.Clear();

        Advance(1f, 0.5f);
        Advance(0.5f, 0.5f);

        Assert.Equal(new[] { "event step", "complete walk at 1", "end walk", "start jump", "complete jump at 1.5" }, heard);
    }

    [Fact]
    public void AnEntryPastItsTrackEndEndsAndLeavesItsTrack()
    {
        var entry = state.SetAnimation(0, "walk", loop: true)!;
        // Ends the entry by track time even though it loops; without this it would go on past 1.5
        // seconds.
        entry.TrackEnd = 1.5f;

        Advance(1.5f, 0.5f);

        Assert.Null(state.GetCurrent(0));
        Assert.True(entry.IsEnded);
        Assert.Equal("end walk", heard[^1]);
    }

    [Fact]
    public void ClearingATrackEndsItsQueueToo()
    {
        state.SetAnimation(0, "walk", loop: true);
        var queued = state.AddAnimation(0, "jump", loop: false, delay: 0f)!;
        var ended = false;
        queued.End += _ => ended = true;

        // The queued entry gets its End notice although it never started, so code that waits on it
        // is not left hanging.
        state.ClearTrack(0);

        Assert.True(ended);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void AnUnknownAnimationGivesNoEntryAndAWarning()
    {
        state.SetAnimation(0, "walk", loop: true);

        // An unknown name leaves the track as it was, so walk goes on playing, and each of the two
        // calls logs its own warning.
        Assert.Null(state.SetAnimation(0, "fly", loop: true));
        Assert.Null(state.AddAnimation(0, "fly", loop: true, delay: 0f));

        Assert.Equal("walk", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(2, Host.Log.Warnings.Count(w => w.Contains("\"fly\"")));
    }

    [Theory]
    [InlineData(0.1f, 45f)]
    [InlineData(0.2f, 90f)]
    public void AMixBlendsBoneTurnsFromThePreviousPose(float after, float rotation)
    {
        var skeleton = new Engine.Skeleton(data);
        // Set before poseB starts, so that the new entry takes 0.2 as its MixDuration. After 0.1
        // the mix is half done and the arm stands at 45 degrees; after 0.2 it reaches poseB's 90.
        state.Data.SetMix("poseA", "poseB", 0.2f);
        state.SetAnimation(0, "poseA", loop: true);
        state.Update(0.25f);
        var poseB = state.SetAnimation(0, "poseB", loop: true)!;

        state.Update(after);
        state.Apply(skeleton);

        Assert.Equal(0.2f, poseB.MixDuration);
        Assert.Equal(rotation, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void NoMixSnapsAndEndsThePreviousEntryAtOnce()
    {
        var skeleton = new Engine.Skeleton(data);
        state.SetAnimation(0, "poseA", loop: true);
        state.SetAnimation(0, "poseB", loop: true);

        state.Update(0.01f);
        state.Apply(skeleton);

        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
        // With no mix the old entry has no fade to play out, so its End comes before the Start of
        // the new one.
        Assert.Equal(new[] { "start poseA", "end poseA", "start poseB" }, heard);
    }

    [Fact]
    public void TimeScalesMultiply()
    {
        var entry = state.SetAnimation(0, "walk", loop: true)!;
        state.TimeScale = 2f;
        entry.TimeScale = 0.5f;

        state.Update(0.5f);
        entry.TimeScale = 0f;
        state.Update(0.5f);

        // The first update adds 0.5 * 2 * 0.5 = 0.5. The second adds nothing because the entry's
        // own scale is 0.
        Assert.Equal(0.5f, entry.TrackTime);
    }

    /// <summary>
    /// The first row spans about a million million loops in one update, so visiting them one by one
    /// would hang. The others use infinite, overflowing or NaN values, which must not reach the
    /// track time.
    /// </summary>
    [Theory]
    [InlineData(1e-6f, 1f, 1e6f)]
    [InlineData(1e-6f, float.PositiveInfinity, 1f)]
    [InlineData(1e-3f, float.MaxValue, float.MaxValue)]
    [InlineData(1e-3f, float.NaN, 1f)]
    [InlineData(1e-3f, 1f, float.NaN)]
    public void AStepSpanningManyLoopsCompletesOnceAndStaysFinite(float loopSeconds, float timeScale, float step)
    {
        // Two completions and four events at most: one of each per update, plus the keyed event at
        // the start of the loop the step ends in.
        var blink = SkeletonDataAsset.FromJson("Blink", $$"""
            {"events": [{"name": "tick"}],
             "animations": [{"name": "blink", "duration": {{loopSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "events": [{"time": 0, "name": "tick"}]}]}
            """).GetAnimationStateData()!;
        var looping = new AnimationState(blink) { TimeScale = timeScale };
        var notices = 0;
        looping.Complete += _ => notices++;
        looping.Event += (_, _) => notices++;
        var entry = looping.SetAnimation(0, "blink", loop: true)!;

        looping.Update(step);
        looping.Update(step);

        Assert.InRange(notices, 0, 6);
        Assert.True(float.IsFinite(entry.TrackTime));
        // Infinity and NaN given as the time scale must not be stored as they are, so the property
        // has to read back a finite number.
        Assert.True(float.IsFinite(looping.TimeScale));
    }

    /// <summary>
    /// Plays the given time in equal steps, moving clock before each Update so that handlers see
    /// the time the step ends at. Steps such as 0.25 and 0.5 add up exactly in a float; one like
    /// 0.1 gathers rounding errors that can change the number of updates.
    /// </summary>
    private void Advance(float seconds, float step)
    {
        for (var passed = 0f; passed < seconds; passed += step)
        {
            clock += step;
            state.Update(step);
        }
    }
}
