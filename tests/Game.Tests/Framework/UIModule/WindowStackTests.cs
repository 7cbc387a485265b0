using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.UIModule.Motions;

namespace Game.Tests.Framework.UIModule;

/// <summary>Where the open windows and the backdrop stand among the window layer's children, and what a tap on the backdrop reaches.</summary>
public sealed class WindowStackTests : IDisposable
{
    private readonly ScreenHost host = new();
    private readonly Dictionary<string, ProbeWindow> windows = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Windows are letters, upper-case modal (A at opacity 0.6, B at 0.8), lower-case not; "M" is the
    /// backdrop. The order is the window layer's children, first to last; the opacity and activity are
    /// the backdrop's once its 0.5 s fade is over.
    /// </summary>
    [Theory]
    [InlineData("A", "", "M A", 0.6f, true)]
    [InlineData("A B", "", "A M B", 0.8f, true)]
    [InlineData("A b", "", "M A b", 0.6f, true)]
    [InlineData("A B", "B", "M A B", 0.6f, true)]
    [InlineData("A B", "B A", "M A B", 0f, false)]
    [InlineData("A b", "b", "M A b", 0.6f, true)]
    public void TheBackdropSitsDirectlyBelowTheTopmostModalWindowWithItsOpacity_AndGoesAwayWithTheLast(
        string opens, string closes, string order, float alpha, bool active)
    {
        foreach (var name in Words(opens))
        {
            host.Windows.Open(Window(name));
        }

        host.Host.StepSeconds(0.6f);
        foreach (var name in Words(closes))
        {
            host.Windows.Close(windows[name], useEffect: false);
        }

        // A modal window's close fades the backdrop in again from transparent for the one below; a non-modal one's leaves it.
        if (closes.Any(char.IsUpper) && active)
        {
            Assert.Equal(0f, host.ModalAlpha);
        }

        host.Host.StepSeconds(0.6f);

        Assert.Equal(order, LayerOrder());
        Assert.Equal(alpha, host.ModalAlpha, 3);
        Assert.Equal(active, host.ModalActive);
    }

    [Fact]
    public void AModalWindowOpenedWhileTheBackdropFadesOut_KeepsTheBackdrop()
    {
        host.Windows.Open(Window("A"));
        host.Host.StepSeconds(0.6f);
        host.Windows.Close(windows["A"], useEffect: false);
        host.Host.StepSeconds(0.2f);

        host.Windows.Open(Window("B"));
        host.Host.StepSeconds(0.6f);

        Assert.True(host.ModalActive);
        Assert.Equal(0.8f, host.ModalAlpha, 3);
        Assert.Equal("M B A", LayerOrder());
    }

    [Fact]
    public void ATapOnTheBackdropReachesOnlyTheTopmostModalWindow_AndClosesItWhenItClosesOnOutsideTaps()
    {
        var below = Window("A");
        below.TouchOutside = true;
        var top = Window("B");
        top.TouchOutside = true;
        var keeper = Window("C");
        host.Windows.Open(below);
        host.Windows.Open(top);
        host.Host.StepSeconds(0.6f);

        host.Host.Click(new Vector2(960f, 540f));
        Assert.Equal((0, 0), (below.ModalClicks, top.ModalClicks));

        host.Host.Click(new Vector2(100f, 100f));
        Assert.Equal((0, 1), (below.ModalClicks, top.ModalClicks));
        Assert.Same(below, host.Windows.TopWindow);

        host.Windows.Open(keeper);
        host.Host.StepSeconds(0.6f);
        host.Host.Click(new Vector2(100f, 100f));
        Assert.Equal((0, 1, 1), (below.ModalClicks, top.ModalClicks, keeper.ModalClicks));
        Assert.Same(keeper, host.Windows.TopWindow);
    }

    [Fact]
    public void AWindowWithoutARectangleTransformReportsDepthZeroAndKeepsItsPlace_AndAFadeOpensItWithoutAnimation()
    {
        var plain = host.Loaded<ProbeWindow>(ScreenHost.PlainTemplate);
        var journal = new ScreenJournal();
        plain.Journal = journal;
        host.Windows.Open(Window("A"));

        host.Windows.Open(plain, new FadeUIMotion());
        plain.Depth = 0;

        Assert.Equal("W.OnShowing W.OnShowed", journal.Hooks);
        // The plain window stays where it was made, last; the backdrop still goes to its place in the stack, above A.
        Assert.Equal(0, plain.Depth);
        Assert.Equal("A M ?", LayerOrder());
    }

    private ProbeWindow Window(string name)
    {
        var window = host.Loaded<ProbeWindow>(ScreenHost.PanelTemplate);
        window.Name = name;
        window.Modal = char.IsUpper(name[0]);
        window.Alpha = name == "B" ? 0.8f : 0.6f;
        windows[name] = window;
        return window;
    }

    private string LayerOrder()
    {
        var names = new List<string>();
        for (var i = 0; i < host.WindowLayer.childCount; i++)
        {
            var child = host.WindowLayer.GetChild(i)!.sceneObject;
            names.Add(child == host.DarkModal.Asset ? "M" : windows.FirstOrDefault(w => w.Value.Asset == child).Key ?? "?");
        }

        return string.Join(" ", names);
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
