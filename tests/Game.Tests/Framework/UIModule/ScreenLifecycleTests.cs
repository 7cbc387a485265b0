/*
 * Drives views and windows through open, close and interruption, and compares the journal's lines
 * with the expected order. Each test takes screens from the shared host, either loaded or still
 * loading, has the journal watch them, then calls the view or window manager. Text read straight
 * after a call shows what ran synchronously; text read after stepping the host shows what waited
 * for a motion or a template. The fade used throughout lasts 0.5 s, so a step of 0.6 s finishes it
 * and shorter steps stop inside it.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.UIModule.Motions;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Game.Tests.Framework.UIModule;

/// <summary>The order of hooks and events through open and close, and the interruptions the View handles.</summary>
public sealed class ScreenLifecycleTests : IDisposable
{
    private readonly ScreenHost host = new();
    private readonly ScreenJournal journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The columns are window, motion, then the lines expected at once and after the motion, first
    /// for opening and then for closing. CHANGED marks where the manager reports. A view without a
    /// motion reports after SHOWED or CLOSED, while a window reports before them. With a motion
    /// both report as soon as the synchronous part is done, and SHOWED or CLOSED follows later.
    /// </summary>
    public static TheoryData<bool, bool, string, string, string, string> Cycles => new()
    {
        {
            false, false,
            "A.OnShowing A.SHOW A.view.SHOW A.OnShowed A.SHOWED A.view.SHOWED CHANGED", "",
            "A.OnClosing A.CLOSE A.view.CLOSE A.OnClosed A.CLOSED A.view.CLOSED CHANGED", ""
        },
        {
            false, true,
            "A.OnShowing A.SHOW A.view.SHOW CHANGED", "A.OnShowed A.SHOWED A.view.SHOWED",
            "A.OnClosing A.CLOSE A.view.CLOSE CHANGED", "A.OnClosed A.CLOSED A.view.CLOSED"
        },
        {
            true, false,
            "A.OnShowing A.SHOW A.view.SHOW CHANGED A.OnShowed A.SHOWED A.view.SHOWED", "",
            "A.OnClosing A.CLOSE A.view.CLOSE CHANGED A.OnClosed A.CLOSED A.view.CLOSED", ""
        },
        {
            true, true,
            "A.OnShowing A.SHOW A.view.SHOW CHANGED", "A.OnShowed A.SHOWED A.view.SHOWED",
            "A.OnClosing A.CLOSE A.view.CLOSE CHANGED", "A.OnClosed A.CLOSED A.view.CLOSED"
        },
    };

    /// <summary>A view closes when another view becomes current; a window closes with the motion flag.</summary>
    [Theory]
    [MemberData(nameof(Cycles))]
    public void OpenAndCloseRunHooksThenScreenEventsThenViewEvents_AndTheRestWhenTheMotionEnds(
        bool window, bool motion, string openAtOnce, string openAfterMotion, string closeAtOnce, string closeAfterMotion)
    {
        var fade = motion ? new FadeUIMotion() : null;
        var manager = window ? (BaseViewManager)host.Windows : host.Views;
        // Watching the manager before anything opens is what gets the first CHANGED into the
        // journal.
        journal.WatchChanges(manager);
        ProbeView? view = null;
        ProbeWindow? pop = null;
        if (window)
        {
            pop = journal.Watch(host.Loaded<ProbeWindow>(), "A", manager);
            host.Windows.Open(pop, fade);
        }
        else
        {
            view = journal.Watch(host.Loaded<ProbeView>(), "A", manager);
            host.Views.ChangeView(view, fade);
        }

        Assert.Equal(openAtOnce, journal.Text);
        host.Host.StepSeconds(0.6f);
        // The text still includes the opening lines, so the expectation is both parts joined; a
        // repeated hook would fail here too.
        Assert.Equal(Join(openAtOnce, openAfterMotion), journal.Text);

        journal.Clear();
        if (window)
        {
            host.Windows.Close(pop!, useEffect: true);
        }
        else
        {
            // The replacement view is not watched, so only A's closing lines appear. No motion is
            // passed either, yet the row with a motion expects CLOSED later: the old view closes
            // with the motion it was opened with.
            host.Views.ChangeView(host.Loaded<ProbeView>());
        }

        Assert.Equal(closeAtOnce, journal.Text);
        host.Host.StepSeconds(0.6f);
        Assert.Equal(Join(closeAtOnce, closeAfterMotion), journal.Text);
        // Closing a cached screen switches its asset off and keeps it.
        Assert.False(((TarnScreen?)pop ?? view)!.Asset!.activeSelf);
    }

    [Fact]
    public void ChangeViewToAScreenStillLoading_ClosesTheOldAtOnceAndMakesTheNewCurrentAtOnce_ItShowsWhenItsTemplateArrives()
    {
        journal.WatchChanges(host.Views);
        var old = journal.Watch(host.Loaded<ProbeView>(), "A", host.Views);
        // Opened without a motion, so its later close finishes inside ChangeView and OnClosed is
        // already in the journal before any step.
        host.Views.ChangeView(old);
        journal.Clear();
        var next = journal.Watch(host.Loading<ProbeView>(), "B", host.Views);

        host.Views.ChangeView(next, null, new ProbeParam(7));

        Assert.Same(next, host.Views.CurrentView);
        Assert.Equal("A.OnClosing A.OnClosed", journal.Hooks);
        // The manager reports the change although the new view has no asset and has shown nothing
        // yet.
        Assert.Equal(EventName.CHANGED, journal.Lines[^1]);
        Assert.Null(next.Asset);

        host.Host.StepUntil(() => next.IsPrefabComplete);

        Assert.Equal("A.OnClosing A.OnClosed B.OnShowing B.OnShowed", journal.Hooks);
        // The parameter was held from the call until the template arrived. ProbeParam is a record,
        // so equality compares the value 7, not the instance.
        Assert.Equal(new ProbeParam(7), next.Shown);
        Assert.Same(host.ViewLayer, next.transform!.parent);
    }

    [Fact]
    public void ClosingAWindowStillLoading_ShowsItWhenItArrivesAndClosesItAtOnceWithTheFlagOfTheClose()
    {
        journal.WatchChanges(host.Windows);
        var window = journal.Watch(host.Loading<ProbeWindow>(), "W", host.Windows);
        host.Windows.Open(window, new FadeUIMotion());
        Assert.Same(window, host.Windows.TopWindow);

        host.Windows.Close(window, useEffect: true);
        // A close during loading writes nothing at all, not even CHANGED; it is remembered and
        // carried out on arrival.
        Assert.Empty(journal.Lines);

        host.Host.StepUntil(() => window.IsPrefabComplete);
        Assert.Equal("W.OnShowing W.OnClosing", journal.Hooks);
        // One CHANGED belongs to the late open and one to the close that follows it. The window is
        // already off the manager's list here, although its close fade is still running and
        // OnClosed has not come.
        Assert.Equal(2, journal.Lines.Count(l => l == EventName.CHANGED));
        Assert.False(host.Windows.IsOpened(window));
        Assert.Null(host.Windows.TopWindow);

        host.Host.StepSeconds(0.6f);
        Assert.Equal("W.OnShowing W.OnClosing W.OnClosed", journal.Hooks);
    }

    [Fact]
    public void ClosingWithTheMotionDuringTheOpenMotion_NeverShowsAndRunsTheCloseMotionItsFullLength()
    {
        var window = journal.Watch(host.Loaded<ProbeWindow>(), "W", host.Windows);
        host.Windows.Open(window, new FadeUIMotion());
        // Half of the 0.5 s fade, so the open is interrupted before OnShowed.
        host.Host.StepSeconds(0.25f);

        window.Close(useEffect: true);
        host.Host.StepSeconds(0.4f);

        // The open fade would have ended 0.25 s after the close and, left running, ended the close with it.
        Assert.Equal("W.OnShowing W.OnClosing", journal.Hooks);
        // The close fade has run 0.4 s of its 0.5 s: alpha is low but not yet zero. The next 0.15
        // s brings it to 0.55 s, past the end.
        Assert.InRange(window.GetComponent<CanvasGroup>()!.alpha, 0.001f, 0.2f);
        host.Host.StepSeconds(0.15f);
        Assert.Equal("W.OnShowing W.OnClosing W.OnClosed", journal.Hooks);
        Assert.DoesNotContain("W.SHOWED", journal.Lines);
    }

    [Fact]
    public void ClosingWithoutTheMotionDuringTheOpenMotion_EndsTheOpenMotionSoNothingShowsAfterTheClose()
    {
        var window = journal.Watch(host.Loaded<ProbeWindow>(), "W", host.Windows);
        // The test keeps this instance so it can ask afterwards whether the manager really stopped
        // it.
        var fade = new FadeUIMotion();
        host.Windows.Open(window, fade);
        host.Host.StepSeconds(0.25f);

        host.Windows.Close(window, useEffect: false);
        // Long enough for the abandoned open fade to have ended, so a leftover callback would have
        // written SHOWED by now.
        host.Host.StepSeconds(0.6f);

        Assert.Equal("W.OnShowing W.OnClosing W.OnClosed", journal.Hooks);
        Assert.DoesNotContain("W.SHOWED", journal.Lines);
        Assert.False(fade.IsRunning);
        Assert.False(window.IsOpen || window.IsShowed);
    }

    [Fact]
    public void ChangeViewToTheCurrentViewWithAMotion_CutsItsCloseShortAndShowsItAgain()
    {
        var view = journal.Watch(host.Loaded<ProbeView>(), "A", host.Views);
        host.Views.ChangeView(view, new FadeUIMotion());
        host.Host.StepSeconds(0.6f);
        journal.Clear();

        host.Views.ChangeView(view, new FadeUIMotion());
        host.Host.StepSeconds(0.6f);

        // There is no OnClosed: the reopening cuts the close fade short before it can finish. The
        // active asset and the alpha of 1 show that nothing of that close acts on the reopened
        // view.
        Assert.Equal("A.OnClosing A.OnShowing A.OnShowed", journal.Hooks);
        Assert.True(view.IsShowed && view.Asset!.activeSelf);
        Assert.Equal(1f, view.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void WhileTheGameIsPausedAnOpenMotionStandsStill_AndTheWindowShowsOnceTheGameResumes()
    {
        var window = journal.Watch(host.Loaded<ProbeWindow>(), "W", host.Windows);
        Visitor.GameCenter!.PauseGame();

        host.Windows.Open(window, new FadeUIMotion());
        // Twice the fade's length, yet only OnShowing is written, because motion time does not
        // advance during the pause.
        host.Host.StepSeconds(1f);
        Assert.Equal("W.OnShowing", journal.Hooks);

        Visitor.GameCenter.ResumeGame();
        host.Host.StepSeconds(0.6f);
        Assert.Equal("W.OnShowing W.OnShowed", journal.Hooks);
    }

    [Fact]
    public void AScreenThatIsNotCached_IsDestroyedRightAfterClosed_AndTheNextOpenOfItsClassGetsANewOne()
    {
        // Taken from the logic's singleton store rather than from the host, because the last
        // assertion asks that same store for the class again.
        var first = Visitor.Logic!.Singleton<ProbeWindow>(ScreenHost.ScreenTemplate);
        first.Cached = false;
        host.Host.StepUntil(() => first.IsPrefabComplete);
        host.Windows.Open(first);
        var asset = first.Asset!;
        // The screen must still be usable while CLOSED listeners run; destruction comes only after
        // the event.
        first.AddListener(EventName.CLOSED, () => Assert.False(first.IsDistroyed));

        host.Windows.Close(first, useEffect: false);
        host.Host.Step();

        Assert.True(first.IsDistroyed);
        Assert.True(asset.IsDestroyed);
        Assert.NotSame(first, Visitor.Logic.Singleton<ProbeWindow>(ScreenHost.ScreenTemplate));
    }

    [Fact]
    public void LowMemoryDestroysEveryClosedCachedScreen_AndKeepsTheCurrentViewAndTheOpenWindow()
    {
        var view = host.Loaded<ProbeView>();
        var closedA = host.Loaded<ProbeWindow>();
        var closedB = host.Loaded<ProbeWindow>();
        var open = host.Loaded<ProbeWindow>();
        host.Views.ChangeView(view);
        foreach (var window in new[] { closedA, closedB, open })
        {
            host.Windows.Open(window);
        }

        // Closed without a motion, so both windows are fully closed when the event is sent. Being
        // cached, they survive the close itself, and only LOW_MEMORY destroys them.
        host.Windows.Close(closedA, false);
        host.Windows.Close(closedB, false);

        Visitor.GameCenter!.DispatchEvent(EventName.LOW_MEMORY);

        Assert.Equal((true, true, false, false), (closedA.IsDistroyed, closedB.IsDistroyed, view.IsDistroyed, open.IsDistroyed));
        Assert.True(view.IsOpen && open.IsOpen);
        Assert.Same(open, host.Windows.TopWindow);
    }

    [Fact]
    public void LookupsByNameMatchTheSimpleTypeName_AndTheTopWindowTestTheExactType()
    {
        var window = host.Loaded<First.Twin>();
        host.Windows.Open(window);

        // Only First.Twin was opened. IsOpened compares the simple name "Twin" and so accepts
        // Second.Twin, whereas IsTopWindow compares the type and rejects it.
        Assert.True(host.Windows.IsOpened<Second.Twin>());
        Assert.True(host.Windows.IsTopWindow<First.Twin>());
        Assert.False(host.Windows.IsTopWindow<Second.Twin>());
        Assert.Equal("Twin", host.Windows.TopWindowName);
    }

    [Fact]
    public void ASecondOpenOfAnOpenWindowIsIgnored_AndACloseOfAClosedOneDoesNothing()
    {
        var window = journal.Watch(host.Loaded<ProbeWindow>(), "W", host.Windows);
        host.Windows.Open(window);
        // The fade of an ignored open must not start either, or the hooks would be written a
        // second time.
        host.Windows.Open(window, new FadeUIMotion());
        host.Windows.Close(window, false);
        host.Windows.Close(window, false);
        window.Close(true);

        Assert.Equal("W.OnShowing W.OnShowed W.OnClosing W.OnClosed", journal.Hooks);
    }

    [Fact]
    public void AScreenWhoseTemplateNeverLoads_StaysCurrentWithoutShowing()
    {
        var view = journal.Watch(host.Loading<ProbeView>("UI/Missing"), "A", host.Views);

        host.Views.ChangeView(view);
        host.Host.StepUntil(() => view.IsPrefabComplete);
        host.Host.Step();

        Assert.Same(view, host.Views.CurrentView);
        // Neither hooks nor events run for a missing template; the failure shows only as a single
        // logged error.
        Assert.Empty(journal.Lines);
        Assert.Single(host.Host.Log.Errors);
    }

    /// <summary>
    /// Empty parts are dropped, so a cycle with nothing after the motion gets no trailing space,
    /// which would break the string comparison.
    /// </summary>
    private static string Join(string first, string second) => string.Join(" ", new[] { first, second }.Where(s => s.Length > 0));
}
