/*
 * Checks the start-up order of BaseFrameWork and how it turns application notices into game centre
 * events. The nested Launcher writes its hooks and the events it hears to the static Calls list,
 * which the tests compare in order. Calls and the Visitor members outlive a single test, so the
 * constructor and Dispose reset them around each one.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Settings;

namespace Game.Tests.Framework.Core;

public class BaseFrameWorkTests : IDisposable
{
    /// <summary>
    /// Static because AddComponent creates the Launcher, which leaves the test no constructor
    /// through which to hand it a list.
    /// </summary>
    private static readonly List<string> Calls = new();
    private readonly HeadlessHost host = new();

    public BaseFrameWorkTests()
    {
        Calls.Clear();
        Visitor.IsReady = false;
        Resources.Register("TarnSetting", new TarnSetting());
    }

    public void Dispose()
    {
        Visitor.GameCenter = null;
        Visitor.IsReady = false;
        host.Dispose();
    }

    private sealed class Launcher : BaseFrameWork
    {
        /// <summary>
        /// Records IsReady before anything else, then creates the game centre; the listeners can
        /// only be added once it exists.
        /// </summary>
        protected override void OnInitialized()
        {
            Calls.Add($"initialized, ready {Visitor.IsReady}");
            Visitor.GameCenter = GameCenter.Create();
            foreach (var name in new[]
            {
                EventName.APPLICATION_PAUSE, EventName.APPLICATION_RESUME, EventName.APPLICATION_FOCUS,
                EventName.APPLICATION_LOST_FOCUS, EventName.APPLICATION_Quit, EventName.LOW_MEMORY,
            })
            {
                Visitor.GameCenter.AddListener(name, () => Calls.Add(name));
            }
        }

        protected override void OnLaunch() => Calls.Add("launch");
    }

    [Fact]
    public void WakeMarksTheHubReadyBeforeInitialisingAndStartLaunches()
    {
        // Adding the component already runs OnInitialized, while OnLaunch waits for the first
        // step.
        new SceneObject("launcher").AddComponent<Launcher>();
        Assert.Equal(["initialized, ready True"], Calls);

        host.Step();

        Assert.Equal(["initialized, ready True", "launch"], Calls);
    }

    [Fact]
    public void ApplicationNoticesBecomeGameCentreEvents()
    {
        new SceneObject("launcher").AddComponent<Launcher>();
        host.Step();
        // Drops the "initialized" and "launch" entries so that only the notices below are
        // compared.
        Calls.Clear();

        host.SimulatePause(true);
        host.SimulatePause(false);
        host.SimulateFocus(false);
        host.SimulateFocus(true);
        Application.Quit();
        host.Step();

        Assert.Equal(
        [
            EventName.APPLICATION_PAUSE, EventName.APPLICATION_RESUME, EventName.APPLICATION_LOST_FOCUS,
            EventName.APPLICATION_FOCUS, EventName.APPLICATION_Quit,
        ], Calls);
    }

    [Fact]
    public void FakeLowMemoryRaisesOnlyTheEvent()
    {
        var launcher = new SceneObject("launcher").AddComponent<Launcher>()!;
        var unloaded = false;
        host.Context.ResourceStore.UnusedAssetsUnloaded += () => unloaded = true;
        host.Log.Clear();
        Calls.Clear();

        // No step has run, so "launch" cannot appear in Calls. The event must be the sole effect:
        // nothing is logged and the store does not unload unused assets.
        launcher.FakeLowMemory();

        Assert.Equal([EventName.LOW_MEMORY], Calls);
        Assert.Empty(host.Log.Lines);
        Assert.False(unloaded);
    }
}
