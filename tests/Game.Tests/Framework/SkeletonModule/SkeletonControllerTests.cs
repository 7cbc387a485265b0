/*
 * Drives SKAnimCtl, and in one test SkGraphicCtl, over stage skeletons and checks what reaches
 * callbacks, listeners and the skeleton. Two tests are table driven: one splits a small script and
 * hands its steps to Run, the other maps words to seek calls, and both compare a compact text with
 * the expected one. The callback and completion counters are fields, and they start at zero
 * because xUnit creates a new instance per case. Listeners have to be added before time is
 * stepped, or earlier completions go uncounted.
 */
using System.Globalization;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.SkeletonModule;

namespace Game.Tests.Framework.SkeletonModule;

/// <summary>
/// The controller of a scene skeleton: which completions run a track's remembered callback and
/// reach the completion handlers, seeks, the subscription made when a late skeleton is first
/// built, and the animation-event subscription that ends with the last handler.
/// </summary>
public sealed class SkeletonControllerTests : IDisposable
{
    private readonly SkeletonStage stage = new();
    /// <summary>
    /// Runs of callbacks passed along with an animation or a wait; the first number in
    /// "callbacks/raised".
    /// </summary>
    private int callbacks;
    /// <summary>
    /// Calls of the completion listener; the second number in "callbacks/raised".
    /// </summary>
    private int raised;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The numbers rest on walk lasting 1 s and jump ending within 0.5 s. Looping walk for 2.5 s
    /// completes at 1 and 2, giving "2/2". In the late case walk stands at 0.875, and 0.25 more
    /// takes it past its end at 1.125 while it is still in the 0.5 s mix, yet nothing is counted. A
    /// completion that does not match its track's wait is withheld from the listener as well, hence
    /// "0/0" for the queued walk after 0.5 s.
    /// </summary>
    public static TheoryData<string, string, string> Completions => new()
    {
        // case, steps ("set T NAME loop|once [cb]", "add T NAME", "wait T NAME|- [cb]", "raw T NAME", "mix S", "step S"), callbacks/raised
        { "a looping animation's callback runs at every loop", "set 0 walk loop cb; step 2.5", "2/2" },
        { "late completions of a replaced animation mixing out run and raise nothing", "set 0 walk loop cb; step 0.875; mix 0.5; set 0 jump once; step 0.25", "0/0" },
        { "the replacing animation's own completion is raised", "set 0 walk loop cb; step 0.875; mix 0.5; set 0 jump once; step 0.5", "0/1" },
        { "a wait on a queued animation swallows the first and runs at the second", "set 1 jump once; add 1 walk; wait 1 walk cb; step 0.5", "0/0" },
        { "the queued animation's completion runs the wait and is raised", "set 1 jump once; add 1 walk; wait 1 walk cb; step 1.5", "1/1" },
        { "a track without a wait only raises", "raw 2 jump; step 0.5", "0/1" },
        { "an empty-name wait matches every completion of its track", "wait 1 - cb; raw 1 jump; step 0.5; raw 1 walk; step 1", "2/2" },
        { "a wait on another track leaves this track's completions alone", "wait 1 walk cb; raw 0 jump; step 0.5", "0/1" },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void CompletionsRunTheTracksWaitOnlyForItsAnimation(string @case, string steps, string expected)
    {
        var control = new SKAnimCtl(stage.Skeleton());
        control.AddCompleteListener(_ => raised++);

        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries))
        {
            // "set 0 walk loop cb" arrives as five words: verb, track, name, loop flag and
            // callback marker.
            Run(control, step.Split(' '));
        }

        Assert.True(expected == $"{callbacks}/{raised}", $"{@case}: expected {expected}, found {callbacks}/{raised}");
    }

    /// <summary>
    /// Frames convert at 30 a second: frame 45 is 1.5 s, 0.999 s is 29.97 and shows as 29, and 0.25
    /// s is 7.5 and shows as 7. Percents are held between 0 and 1, so 1.7 lands on the 1 s total,
    /// but a frame seek may pass that total. A stop sets the time scale to 0, and a later play seek
    /// does not raise it again.
    /// </summary>
    public static TheoryData<string, string, string> Seeks => new()
    {
        // case, seeks, track 0 time/track 1 time/time scale/current frame
        { "stopping at frame 45 moves every track to 1.5 s and halts", "stopFrame 45", "1.5/1.5/0/45" },
        { "playing from frame 0 after a stop leaves the time scale at 0", "stopFrame 45; playFrame 0", "0/0/0/0" },
        { "a percent above 1 seeks to the total time", "playPercent 1.7", "1/1/1/30" },
        { "a negative percent seeks to 0", "stopPercent -1", "0/0/0/0" },
        { "frames are truncated", "playTime 0.999", "0.999/0.999/1/29" },
        { "stopping at a time", "stopTime 0.25", "0.25/0.25/0/7" },
    };

    [Theory]
    [MemberData(nameof(Seeks))]
    public void SeeksMoveEveryTrackAtThirtyFramesASecond(string @case, string seeks, string expected)
    {
        var skeleton = stage.Skeleton("walk");
        var control = new SKAnimCtl(skeleton);
        // A second occupied track shows that a seek moves more than track 0.
        control.SetAnimation(1, "jump", false);
        // Both tracks leave time 0 first, so a seek back to 0 is a visible change.
        stage.Step(0.25f);

        foreach (var seek in seeks.Split(';', StringSplitOptions.TrimEntries))
        {
            var (what, value) = (seek.Split(' ')[0], float.Parse(seek.Split(' ')[1], CultureInfo.InvariantCulture));
            // The calls return nothing and cannot be switch results themselves, so each arm wraps
            // one in an Action that runs below. The last arm takes "stopTime" and any other word.
            Action go = what switch
            {
                "stopFrame" => () => control.GotoAndStopFrame((int)value),
                "playFrame" => () => control.GotoAndPlayFrame((int)value),
                "playPercent" => () => control.GotoAndPlayPercent(value),
                "stopPercent" => () => control.GotoAndStopPercent(value),
                "playTime" => () => control.GotoAndPlayTime(value),
                _ => () => control.GotoAndStopTime(value),
            };
            go();
        }

        var state = control.CurrentAnimState!;
        var found = string.Join("/", Text(state.GetCurrent(0)!.TrackTime), Text(state.GetCurrent(1)!.TrackTime), Text(skeleton.timeScale), control.CurrentFrame);
        Assert.True(expected == found, $"{@case}: expected {expected}, found {found}");
        // Seeking must not create an entry on a track that had none.
        Assert.Null(state.GetCurrent(2));
    }

    [Fact]
    public void AControllerMadeBeforeItsSkeletonSubscribesOnceAtTheEndOfTheFirstRebuildsFrame()
    {
        var skeleton = stage.Skeleton(withData: false);
        var control = new SKAnimCtl(skeleton);
        // No animation state exists yet, so the controller has to hold the request and its
        // callback until the skeleton is built.
        control.PlayAnimation("jump", false, () => callbacks++);
        Assert.Null(control.CurrentAnimState);

        skeleton.skeletonDataAsset = stage.Asset;
        stage.Step(1f);
        // Exactly one callback shows a single subscription; a doubled one would count 2 for the
        // same completion.
        Assert.Equal(("jump", 1), (control.AnimationName, callbacks));

        // Reset starts jump again and keeps its callback, so the second run brings the count to 2.
        control.Reset();
        stage.Step(1f);
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void TheLastEventHandlerUnsubscribesAndTheNextSubscribesOnceAgain()
    {
        var control = new SKAnimCtl(stage.Skeleton("walk"));
        var heard = new List<MarrowEventData>();
        MarrowEventHandle handle = heard.Add;

        control.AddAnimationEventListener(handle);
        // Walk fires its event once per 1 s loop. The first and third steps are heard and the one
        // without a handler is not, which makes the two entries expected below.
        stage.Step(1f);
        control.RemoveAnimationEventListener(handle);
        stage.Step(1f);
        control.AddAnimationEventListener(handle);
        // A second handler must not subscribe to the skeleton again, or the last step would add
        // two entries to the list and the total would be 3.
        control.AddAnimationEventListener(_ => { });
        stage.Step(1f);

        Assert.Equal(2, heard.Count);
        var step = heard[0];
        Assert.Equal(("step", 7, 0.5f, "left", "Audios/step", 0.8f, -0.5f),
            (step.eventName, step.intValue, step.floatValue, step.stringValue, step.audioPath, step.audioVolume, step.audioBalanace));
    }

    [Fact]
    public void DestroyDropsWaitsAndHandlersAndALaterEventHandlerIsNotSubscribedTwice()
    {
        var control = new SKAnimCtl(stage.Skeleton("walk"));
        var events = 0;
        control.SetAnimation(0, "walk", true, () => callbacks++);
        control.AddCompleteListener(_ => raised++);
        control.AddAnimationEventListener(_ => events++);

        control.Destroy();
        // Two seconds cover two loops of walk, so a surviving wait, listener or event handler
        // would show up as a non-zero count.
        stage.Step(2f);
        Assert.Equal((0, 0, 0), (callbacks, raised, events));

        control.AddAnimationEventListener(_ => events++);
        stage.Step(1f);
        // The old handler raises the same counter, so 1 rules out both its survival and a double
        // subscription.
        Assert.Equal(1, events);
    }

    [Fact]
    public void SkinsAndSortingReachTheSkeletonAndItsRenderer()
    {
        var skeleton = stage.Skeleton("walk");
        var control = new SKAnimCtl(skeleton);

        control.ChangeSkin("gold");
        // The empty layer name ends up as "Default" on the renderer, while the order is taken as
        // given.
        control.UpdateSortingLayer(string.Empty, 4);

        Assert.Equal(("gold", "gold", true, false), (control.CurrentSkin, skeleton.initialSkinName, control.HasSkin("default"), control.HasSkin("silver")));
        Assert.Equal(("Default", 4), (skeleton.sortingLayerName, skeleton.sortingOrder));
    }

    [Fact]
    public void AGraphicsControllerShowsTheFirstPoseAtOnceAndKeepsItsWaitAcrossAReset()
    {
        var graphic = new SceneObject("Poster").AddComponent<UISkeletonGraphic>()!;
        graphic.skeletonDataAsset = stage.Asset;
        graphic.Initialize(overwrite: false);
        var control = new SkGraphicCtl(graphic);

        control.PlayAnimation("poseB", false, () => callbacks++);
        // The arm's rotation is read before any step, so playing must apply the first pose itself
        // instead of leaving it to the next frame.
        Assert.Equal(("poseB", false, 90f), (graphic.startingAnimation, graphic.startingLoop, graphic.Skeleton!.FindBone("arm")!.Rotation));
        stage.Step(1f);
        // poseB does not loop and completes once per start, so a count of 2 needs the reset to
        // replay it with the callback still attached.
        control.Reset();
        stage.Step(1f);

        Assert.Equal(2, callbacks);
    }

    /// <summary>
    /// Carries out one script step. The second word is tried as a track number; for "mix" and
    /// "step" it is a time, and the parsed track goes unused.
    /// </summary>
    private void Run(SKAnimCtl control, string[] words)
    {
        var track = words.Length > 1 && int.TryParse(words[1], out var index) ? index : 0;
        var callback = words[^1] == "cb" ? () => callbacks++ : (Action?)null;
        switch (words[0])
        {
            case "set":
                control.SetAnimation(track, words[2], words[3] == "loop", callback);
                break;
            case "add":
                control.AddAnimation(track, words[2], false, 0f);
                break;
            case "wait":
                // A dash stands for the empty name, which could not be written as a word in a
                // script split at spaces.
                control.SetAnimOnComplete(track, words[2] == "-" ? string.Empty : words[2], callback);
                break;
            case "raw":
                // Plays past the controller, directly on the animation state, so a wait set
                // earlier on the track stays as it was.
                control.CurrentAnimState!.SetAnimation(track, words[2], false);
                break;
            case "mix":
                control.DefaultMix = float.Parse(words[1], CultureInfo.InvariantCulture);
                break;
            // Anything else counts as "step", so a misspelt verb with a number behind it would
            // advance time.
            default:
                stage.Step(float.Parse(words[1], CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>
    /// At most three decimals are kept, which hides float noise: 1.5 prints as "1.5" and 0.999
    /// stays "0.999".
    /// </summary>
    private static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
