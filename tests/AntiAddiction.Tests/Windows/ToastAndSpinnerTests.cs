/*
 * Steps the fixture's host in small fixed frames and reads the toast's and spinner's state between
 * steps. Toast tests open toasts through the static ShowMessage and find them again with Toasts;
 * spinner tests build a component with Spinner, start it and compare its frame index. The expected
 * values follow from the summed step time, so the order and length of the steps matter.
 */
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Windows;

namespace AntiAddiction.Tests.Windows;

/// <summary>The message toast's fade, hold and end on the two clocks, and the sprite-frame spinner.</summary>
public sealed class ToastAndSpinnerTests : AntiWindowFixture
{
    private const float Frame = 0.05f;

    private List<AntiMessageBoard> Toasts()
    {
        var toasts = new List<AntiMessageBoard>();
        foreach (var child in Engine.AntiUILayer!)
        {
            if (child.sceneObject.GetComponent<AntiMessageBoard>() is { } toast)
                toasts.Add(toast);
        }

        return toasts;
    }

    [Fact]
    public void AToastFadesInHoldsFadesOutAndGoes()
    {
        AntiMessageBoard.ShowMessage("已保存", AntiMessageBoard.MessageBoardType.Error);
        var toast = Assert.Single(Toasts());
        var group = toast.GetComponent<CanvasGroup>()!;
        Assert.Equal("已保存", toast.contentText!.text);
        Assert.Equal(toast.errorColor, toast.bgImg!.color);

        // The toast's age at the checks is 0.25, 0.6, 2.4, 2.9 and 3.4 s: part way in, full, still
        // held, part way out, gone.
        Host.StepSeconds(0.25f, Frame);
        Assert.InRange(group.alpha, 0.3f, 0.7f);
        Host.StepSeconds(0.35f, Frame);
        Assert.Equal(1f, group.alpha);
        Host.StepSeconds(1.8f, Frame);
        Assert.Equal(1f, group.alpha);
        Host.StepSeconds(0.5f, Frame);
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        Host.StepSeconds(0.5f, Frame);

        Assert.True(toast.IsDestroyed);
        Assert.Empty(Toasts());
    }

    [Fact]
    public void WhileTheGameIsPausedTheFadeInEndsButTheHoldWaits()
    {
        Time.timeScale = 0f;
        AntiMessageBoard.ShowMessage("暂停中", AntiMessageBoard.MessageBoardType.Normal);
        var toast = Assert.Single(Toasts());

        // 5 s outlasts the 3.4 s life checked above, so a toast still at full alpha means the
        // fade-in ignores the time scale and the hold obeys it.
        Host.StepSeconds(5f, Frame);

        Assert.Equal(1f, toast.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(toast.IsDestroyed);
        Assert.Equal(toast.normalColor, toast.bgImg!.color);
    }

    [Fact]
    public void TwoToastsLiveSideBySide()
    {
        AntiMessageBoard.ShowMessage("一", AntiMessageBoard.MessageBoardType.Normal);
        Host.StepSeconds(1f, Frame);
        AntiMessageBoard.ShowMessage("二", AntiMessageBoard.MessageBoardType.Normal);

        Assert.Equal(2, Toasts().Count);
        // The first toast is now 3.2 s old and gone, the second 2.2 s old and still held.
        Host.StepSeconds(2.2f, Frame);
        Assert.Equal("二", Assert.Single(Toasts()).contentText!.text);
    }

    /// <summary>
    /// With four sprites a looping run wraps from 3 to 0 forwards and from 0 to 3 in reverse.
    /// Without looping it stops on the end frame: started at 2, it reads 3, 3, 3.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, new[] { 1, 2, 3, 0, 1 }, true)]
    [InlineData(false, false, 0, new[] { 0, 0, 0 }, false)]
    [InlineData(true, false, 2, new[] { 3, 3, 3 }, false)]
    [InlineData(false, true, 0, new[] { 3, 2, 1, 0, 3 }, true)]
    public void TheSpinnerStepsAFrameEachFifthOfASecond(bool forward, bool loop, int start, int[] frames, bool playingAfter)
    {
        var spinner = Spinner(loop);
        spinner.mCurFrame = start;
        if (forward)
            spinner.Play();
        else
            spinner.PlayReverse();

        // A change needs more than 0.2 s: four frames of 0.05 s are not enough, the fifth is.
        Host.StepFrames(4, Frame);
        Assert.Equal(start, spinner.mCurFrame);
        var seen = new List<int>();
        for (var change = 0; change < frames.Length; change++)
        {
            // The four frames already run count towards the first change, so one more completes
            // it; later changes take five each.
            Host.StepFrames(change == 0 ? 1 : 5, Frame);
            seen.Add(spinner.mCurFrame);
        }

        Assert.Equal(frames, seen);
        Assert.Equal(playingAfter, spinner.IsPlaying);
        Assert.Same(spinner.SpriteFrames[seen[^1]], spinner.ImageSource!.sprite);
    }

    [Fact]
    public void TheSpinnerFollowsScaledTime()
    {
        var spinner = Spinner(loop: true);
        spinner.Play();
        Time.timeScale = 0f;

        Host.StepSeconds(2f, Frame);

        Assert.Equal(0, spinner.mCurFrame);
    }

    private AntiLoadingAnimation Spinner(bool loop)
    {
        var image = new SceneObject("Spinner").AddComponent<Image>()!;
        image.transform.SetParent(Engine.AntiUILayer, false);
        var spinner = image.sceneObject.AddComponent<AntiLoadingAnimation>()!;
        for (var i = 0; i < 4; i++)
            spinner.SpriteFrames.Add(Resources.Load<Sprite>($"Anti/Loading_{i}")!);
        spinner.Loop = loop;
        // 5 sprites a second gives the 0.2 s per sprite behind the tests' frame counts.
        spinner.FPS = 5f;
        Host.Step(Frame);
        return spinner;
    }
}
