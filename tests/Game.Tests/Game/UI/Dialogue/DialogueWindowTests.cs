/*
 * Checks speech bubbles from their arrival to their recycling, by stepping a fixed clock and
 * comparing positions, scale and alpha with the speeds that DialogueGroup publishes. Each talker
 * has a group in the window, and each group keeps its bubbles newest first. Most tests begin with
 * ShowLoaded, which waits for the template so that ShowDialogue creates the bubble within the
 * call; two tests skip that wait to cover a line that arrives early. The asserted times are sums
 * of all steps since a bubble was shown, so changing one step shifts every later check in that
 * test.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Game.UI.Dialogue;
using Direction = Tarn.Game.UI.Dialogue.DialogueLogic.ETalkerDirection;

namespace Game.Tests.Game.UI.Dialogue;

/// <summary>The shipped speech-bubble window, headless on a fixed 1/60 s clock over the window services.</summary>
public sealed class DialogueWindowTests : IDisposable
{
    private const string Talker = "Mr_Quorrin";
    private const float Frame = HeadlessHost.DefaultFrameTime;
    private const float Tolerance = 0.01f;

    private static readonly Vector2 Point = new(800f, 400f);

    private readonly ScreenHost screens = new(withShippedContent: true);

    /// <summary>
    /// The language is set before any bubble is shown, because the tests compare bubble text with
    /// the result of a localization lookup.
    /// </summary>
    public DialogueWindowTests() => LocalizationManager.Instance.Init(LanguageId.English, LanguageId.None, LanguageId.English);

    private static DialogueWindow Window => DialogueWindow.Instance;

    private HeadlessHost Host => screens.Host;

    public void Dispose()
    {
        // The time scale is static and would outlive this test, so it goes back to 1 before the
        // host is disposed.
        Time.timeScale = 1f;
        screens.Dispose();
    }

    /// <summary>
    /// The rows mirror one layout. A right side sets pivot x to 1 and negates the arrow's x; a top
    /// side sets pivot y to 1, flips the arrow's y scale and negates its y. RightTop does both,
    /// giving pivot (1, 1), scale -1 and arrow (-55, 7).
    /// </summary>
    public static TheoryData<Direction, float, float, float, float, float> Directions => new()
    {
        // direction, pivot x, pivot y, arrow scale y, arrow x, arrow y; the drift follows the arrow's x sign
        { Direction.LeftBottom, 0f, 0f, 1f, 55f, -7f },
        { Direction.RightBottom, 1f, 0f, 1f, -55f, -7f },
        { Direction.LeftTop, 0f, 1f, -1f, 55f, 7f },
        { Direction.RightTop, 1f, 1f, -1f, -55f, 7f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void TheTalkersSideSetsPivotArrowAndDrift(Direction direction, float pivotX, float pivotY, float arrowScaleY, float arrowX, float arrowY)
    {
        var bubble = ShowLoaded("dialogue_2", direction);
        // A new bubble stays invisible while it is laid out, so a few frames must pass before its
        // pivot, arrow and alpha can be read.
        Host.StepFrames(3);

        var rect = bubble.RectTransform!;
        var arrow = bubble.ArrowImg!.rectTransform;
        var anchor = new Vector2(pivotX, pivotY);
        Assert.Equal(anchor, rect.pivot);
        Assert.Equal(anchor, arrow.anchorMin);
        Assert.Equal(anchor, arrow.anchorMax);
        Assert.Equal(Point, rect.anchoredPosition);
        Assert.Equal(new Vector3(1f, arrowScaleY, 1f), arrow.localScale);
        Assert.Equal(new Vector2(arrowX, arrowY), arrow.anchoredPosition);
        Assert.Equal(1f, bubble.CanvasGroup!.alpha);
        Assert.Equal(Text("dialogue_2"), bubble.Text);

        // The extra 0.1 s puts the bubble past its standing time, so it drifts during the whole
        // second measured next.
        Host.StepSeconds(DialogueGroup.DialogueDisplayTime + 0.1f);
        var x = rect.localPosition.X;
        Host.StepSeconds(1f);
        // Over one second the distance equals the speed: an arrow x of 55 expects +PopOutSpeedX
        // and -55 expects -PopOutSpeedX. The last argument is the tolerance.
        Assert.Equal(MathF.Sign(arrowX) * DialogueGroup.PopOutSpeedX, rect.localPosition.X - x, 1f);
    }

    [Fact]
    public void OneLinePopsInStandsRisesDriftsAndFades_ThenIsRecycledPastTheTopAndTheWindowClosesInThatUpdate()
    {
        var bubble = ShowLoaded("dialogue_1", Direction.LeftBottom);
        var rect = bubble.RectTransform!;
        Host.StepSeconds(0.25f);
        Assert.InRange(rect.localScale.Y, 0.1f, 0.99f);
        Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, rect.localScale);

        var placed = rect.localPosition;
        // 0.55 s have been stepped already, so this brings the bubble to 1.4 s, just before the
        // rise begins at 1.5 s.
        Host.StepSeconds(1.4f - 0.55f);
        Assert.Equal(placed, rect.localPosition);
        Assert.Equal(1f, bubble.ArrowImg!.color.a);
        Assert.Equal(1f, bubble.CanvasGroup!.alpha);

        // The total is now 1.6 s: the rise has begun and the arrow is only partly faded. The 0.4 s
        // step below reaches 2.0 s, when the arrow must be gone.
        Host.StepSeconds(0.2f);
        Assert.True(rect.localPosition.Y > placed.Y, "The bubble did not start to rise after 1.5 s.");
        Assert.InRange(bubble.ArrowImg.color.a, 0.01f, 0.99f);
        Host.StepSeconds(0.4f);
        Assert.Equal(0f, bubble.ArrowImg.color.a);

        var before = rect.localPosition;
        var alpha = bubble.CanvasGroup.alpha;
        // One whole second makes each difference equal to a speed per second. The tolerances are 1
        // for y, 0.1 for x and 0.01 for alpha.
        Host.StepSeconds(1f);
        Assert.Equal(DialogueGroup.PopOutSpeedY, rect.localPosition.Y - before.Y, Tolerance * 100);
        Assert.Equal(DialogueGroup.PopOutSpeedX, rect.localPosition.X - before.X, Tolerance * 10);
        Assert.Equal(-DialogueGroup.PopOutAlphaSpeed, bubble.CanvasGroup.alpha - alpha, Tolerance);

        var lastY = StepUntilRecycled(bubble);
        // The last visible position must lie within one frame's rise of the window's top; a lower
        // value would mean that the bubble was recycled too early.
        Assert.InRange(lastY, WindowHeight - (DialogueGroup.PopOutSpeedY * Frame), WindowHeight);
        Assert.False(bubble.Asset!.activeSelf);
        // No frame is stepped after the recycling, so the window must have closed in that same
        // update.
        Assert.False(Window.IsOpen);
        Assert.Empty(Window.Groups);
    }

    [Fact]
    public void ASecondLineSendsTheFirstUpAtOnce_ThreeTimesAsFastWhileCrowded_AndStandsForItsOwnTime()
    {
        var first = ShowLoaded("dialogue_1", Direction.LeftBottom);
        Host.StepSeconds(0.5f);
        // The first bubble is only 0.5 s old and would still be standing, so its rise below can
        // only come from this second line.
        var second = Show("dialogue_2", Direction.LeftBottom, Talker);
        var older = first.RectTransform!;
        var newer = second.RectTransform!;
        Assert.Same(second, Window.Groups[Talker].Dialogues[0]);

        var y = older.localPosition.Y;
        Host.Step();
        // While the gap is too small, one frame moves the older bubble by the normal rise times
        // CrowdedSpeedUp.
        Assert.Equal(DialogueGroup.CrowdedSpeedUp * DialogueGroup.PopOutSpeedY * Frame, older.localPosition.Y - y, Tolerance);

        Host.StepSeconds(1f);
        // Once the gap has reached MinGap the speed-up must end, so the next single frame is
        // compared with the plain speed.
        Assert.True(Gap(older, newer) >= DialogueGroup.MinGap);
        y = older.localPosition.Y;
        Host.Step();
        Assert.Equal(DialogueGroup.PopOutSpeedY * Frame, older.localPosition.Y - y, Tolerance);

        var placed = newer.localPosition;
        // The newer bubble has lived 1 s plus two single frames, about 1.03 s. This step takes it
        // to 1.33 s, still standing, and the next to 1.53 s, past its 1.5 s.
        Host.StepSeconds(0.3f);
        Assert.Equal(placed, newer.localPosition);
        Host.StepSeconds(0.2f);
        Assert.True(newer.localPosition.Y > placed.Y, "The newer bubble did not rise 1.5 s after its own arrival.");
    }

    [Fact]
    public void ABubbleSpawnedAgainWithinItsLayoutIsLaidOutOnlyByItsNewShow()
    {
        var bubble = ShowLoaded("dialogue_1", Direction.LeftBottom);
        // One frame leaves the first layout unfinished, so clearing here recycles the bubble with
        // that work still pending.
        Host.Step();
        Window.ClearDialogues();
        var again = Show("dialogue_2", Direction.RightTop, Talker);
        Assert.Same(bubble, again);

        Host.Step();
        // If the pending layout of the first show still ran, the bubble could appear one frame
        // early or with the LeftBottom pivot and arrow. Hidden after one frame and visible after
        // two means that only the new show counted.
        Assert.Equal(0f, again.CanvasGroup!.alpha);
        Host.Step();
        Assert.Equal(1f, again.CanvasGroup.alpha);
        Assert.Equal(new Vector2(1f, 1f), again.RectTransform!.pivot);
        Assert.Equal(new Vector2(-55f, 7f), again.ArrowImg!.rectTransform.anchoredPosition);
        Assert.Equal(Text("dialogue_2"), again.Text);
    }

    [Fact]
    public void AGroupStepWithRisingBubblesAllocatesNothing()
    {
        ShowLoaded("dialogue_1", Direction.LeftBottom);
        Show("dialogue_2", Direction.LeftBottom, Talker);
        // The younger bubble is now past its standing time too, so both are rising when the group
        // is stepped.
        Host.StepSeconds(DialogueGroup.DialogueDisplayTime + 0.5f);
        var group = Window.Groups[Talker];
        // One call before the measurement keeps first-call costs out of the count. Neither bubble
        // is recycled with this argument, which the count of 2 at the end confirms.
        group.OnUpdate(float.MaxValue);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 50; step++)
        {
            group.OnUpdate(float.MaxValue);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, group.DialogueCount);
    }

    [Fact]
    public void TwoTalkersKeepTheirOwnClocks_AndNeverMoveEachOthersBubbles()
    {
        var mine = ShowLoaded("dialogue_1", Direction.LeftBottom).RectTransform!;
        Host.StepSeconds(1f);
        var theirs = Show("dialogue_2", Direction.RightTop, "Other").RectTransform!;
        Host.StepFrames(3);
        var myPlace = mine.localPosition;
        var theirPlace = theirs.localPosition;

        // The first bubble goes from 1.05 s to 1.40 s here and to 1.60 s in the next step,
        // crossing 1.5 s, while the other talker's is then only 0.60 s old and must not have
        // moved.
        Host.StepSeconds(0.35f);
        Assert.Equal(myPlace, mine.localPosition);
        Host.StepSeconds(0.2f);
        Assert.True(mine.localPosition.Y > myPlace.Y);
        Assert.Equal(theirPlace, theirs.localPosition);
        Assert.Equal(2, Window.Groups.Count);

        Host.StepSeconds(1f);
        Assert.True(theirs.localPosition.Y > theirPlace.Y);
    }

    [Fact]
    public void ALineBeforeTheTemplateIsBoundShowsOnTheFirstFrameAfter()
    {
        Window.ShowDialogue(Point, "dialogue_1", Direction.LeftBottom, Talker);
        Assert.True(Host.StepUntil(() => Window.IsCreateComplete));
        // Creation can complete before the waiting line has made its group, so one more frame is
        // allowed, and no more than that.
        if (Window.Groups.Count == 0)
        {
            Host.Step();
        }

        Assert.Equal(Text("dialogue_1"), Window.NewestLine(Talker));
        Assert.True(Window.IsOpen);
    }

    [Fact]
    public void AClearWhileALineWaitsForTheTemplateDropsIt_AndTheWindowClosesOnceBound()
    {
        Window.ShowDialogue(Point, "dialogue_1", Direction.LeftBottom, Talker);
        // The line has no bubble yet, so the clear has to drop the waiting request itself, or the
        // bubble would appear once the template is bound.
        Window.ClearDialogues();
        Assert.True(Host.StepUntil(() => Window.IsCreateComplete));
        Host.StepFrames(2);

        Assert.Empty(Window.Groups);
        Assert.False(Window.IsOpen);
    }

    [Fact]
    public void AClearOnAWindowNeverShownChangesNothing_AndAfterAClearTheWindowClosesAtItsNextUpdate()
    {
        Window.ClearDialogues();
        Host.Step();
        Assert.Empty(Window.Groups);
        Assert.False(Visitor.Window!.IsOpened(Window));

        var bubble = ShowLoaded("dialogue_1", Direction.LeftBottom);
        Show("dialogue_2", Direction.LeftBottom, "Other");
        Window.ClearDialogues();
        Assert.False(bubble.Asset!.activeSelf);
        Assert.Empty(Window.Groups);
        // A clear hides the bubbles and empties the groups at once, but the window stays open
        // until its own next update.
        Assert.True(Window.IsOpen);
        Host.Step();
        Assert.False(Window.IsOpen);
    }

    [Fact]
    public void OnA1280x720ScreenABubbleIsRecycledOnlyOnceItHasLeftTheCanvas()
    {
        Host.Context.Screen.SetSize(1280, 720);
        var scaler = screens.Canvas.sceneObject.AddComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1920f, 1080f);
        // Matching on height scales the canvas by 720 / 1080, so it stays 1080 units high on a 720
        // pixel screen. Recycling by pixels would remove the bubble at 720, well inside the
        // canvas.
        scaler.matchWidthOrHeight = 1f;

        var bubble = ShowLoaded("dialogue_1", Direction.LeftBottom);
        Assert.Equal(1080f, WindowHeight, 0.5f);
        var lastY = StepUntilRecycled(bubble);

        Assert.InRange(lastY, 1080f - (DialogueGroup.PopOutSpeedY * Frame), 1080f);
    }

    private static float WindowHeight => ((RectTransform)Window.transform!).rect.height;

    private static string Text(string key) => Visitor.Localization.GetLocalization(key) ?? key;

    /// <summary>
    /// The distance from the older bubble's lower edge to the newer one's upper edge, with pivot
    /// and scale included. With pivot y 0, scale 1 and height 100, an older bubble at 200 and a
    /// newer one at 50 give 200 - 150 = 50. A negative result means that they overlap.
    /// </summary>
    private static float Gap(RectTransform older, RectTransform newer) =>
        older.localPosition.Y - (older.pivot.Y * older.rect.height * older.localScale.Y)
        - (newer.localPosition.Y + ((1f - newer.pivot.Y) * newer.localScale.Y * newer.rect.height));

    /// <summary>Loads the template first, so the line shows inside the call.</summary>
    private DialogueLogic ShowLoaded(string key, Direction direction)
    {
        var window = Window;
        Assert.True(Host.StepUntil(() => window.IsPrefabComplete));
        return Show(key, direction, Talker);
    }

    private static DialogueLogic Show(string key, Direction direction, string talker)
    {
        Window.ShowDialogue(Point, key, direction, talker);
        // The newest bubble is at index 0. The lookup throws if the line has not been shown within
        // the call, so callers need a loaded template.
        return Window.Groups[talker].Dialogues[0];
    }

    /// <summary>Steps until the bubble is recycled; its local y in the last frame it was shown.</summary>
    private float StepUntilRecycled(DialogueLogic bubble)
    {
        // The group is held here because the window drops it once its last bubble is recycled.
        var group = Window.Groups[Talker];
        var lastY = bubble.RectTransform!.localPosition.Y;
        // The limit of 1200 frames is 20 s on this clock, so a bubble that is never recycled fails
        // the assert below instead of looping forever.
        for (var frame = 0; frame < 1200 && group.Dialogues.Contains(bubble); frame++)
        {
            // Read before the step, because that step may recycle the bubble and its position
            // would then no longer be the last one shown.
            lastY = bubble.RectTransform.localPosition.Y;
            Host.Step();
        }

        Assert.DoesNotContain(bubble, group.Dialogues);
        return lastY;
    }
}
