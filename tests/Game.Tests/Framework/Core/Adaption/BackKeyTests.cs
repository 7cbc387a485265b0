/*
 * Checks where a back action goes: to the top window if one is open, else to the current view,
 * else nowhere. The first test calls UIBack on the game centre directly, while the second drives
 * it from the Escape key through a BaseBackManager subclass. Both open their screens through the
 * ScreenHost, which is built anew for each test.
 */
using Engine;
using Game.Tests.Framework.UIModule;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Adaption;

namespace Game.Tests.Framework.Core.Adaption;

public sealed class BackKeyTests : IDisposable
{
    private readonly ScreenHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>What is open before the back action, and which screen hears it.</summary>
    [Theory]
    [InlineData(true, true, "window")]
    [InlineData(false, true, "view")]
    [InlineData(true, false, "window")]
    [InlineData(false, false, "")]
    public void TheBackActionReachesOnlyTheTopWindow_ElseTheCurrentView(bool window, bool view, string reached)
    {
        var current = host.Loaded<ProbeView>();
        var top = host.Loaded<ProbeWindow>();
        if (view)
        {
            host.Views.ChangeView(current);
        }

        if (window)
        {
            host.Windows.Open(top);
        }

        Visitor.GameCenter!.UIBack();

        Assert.Equal(reached, top.Backs > 0 ? "window" : current.Backs > 0 ? "view" : "");
        // Exactly one screen may hear the action once; with nothing open the sum is 0 + 1, so a
        // stray call would make it 2.
        Assert.Equal(1, top.Backs + current.Backs + (reached == "" ? 1 : 0));
        Assert.False(host.Windows.IsOpened(top));
    }

    [Fact]
    public void ABackManagerReadingEscapeEachFrame_ClosesTheTopWindowWithItsMotion_ThenTheNextOne()
    {
        var below = host.Loaded<ProbeWindow>();
        var top = host.Loaded<ProbeWindow>();
        host.Windows.Open(below);
        host.Windows.Open(top);
        var manager = new EscapeBackManager();

        host.Host.TapKey(KeyCode.Escape);
        host.Host.Step();
        Assert.Same(below, host.Windows.TopWindow);
        // Three frames without a new key press must leave the lower window open, so one tap closes
        // one window only.
        host.Host.StepFrames(3);
        Assert.Same(below, host.Windows.TopWindow);
        host.Host.TapKey(KeyCode.Escape);
        host.Host.Step();

        Assert.Null(host.Windows.TopWindow);
        // The frames add up to 1 + 3 + 1 = 5, one OnUpdate for each; constructing the manager was
        // enough to have it updated.
        Assert.Equal(5, manager.Updates);
    }

    private sealed class EscapeBackManager : BaseBackManager
    {
        public int Updates { get; private set; }

        protected override void OnUpdate()
        {
            Updates++;
            if (Input.GetKeyDown(KeyCode.Escape))
            {
                UIBack();
            }
        }
    }
}
