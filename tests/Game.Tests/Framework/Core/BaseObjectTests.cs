/*
 * Checks the order in which BaseObject calls its hooks, from waking to destruction, and when
 * isStarted changes. Hooked writes a line from each hook, and the tests step the host to move the
 * component through its life.
 */
using Engine;
using Tarn.Framework.Core;

namespace Game.Tests.Framework.Core;

public class BaseObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Hooked : BaseObject
    {
        public List<string> Calls { get; } = new();

        protected override void OnReadyAwake() => Calls.Add("ready awake");

        protected override void OnAwake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        /// <summary>
        /// Reads isStarted while the hook runs, so the recorded text shows that the flag is still
        /// False here and True by OnStart.
        /// </summary>
        protected override void OnReadyStart() => Calls.Add($"ready start, started {isStarted}");

        protected override void OnStart() => Calls.Add($"start, started {isStarted}");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void HooksRunReadyFirstAndStartedIsSetBetweenTheStartHooks()
    {
        var hooked = new SceneObject("hooked").AddComponent<Hooked>()!;
        Assert.Equal(["ready awake", "awake", "enable"], hooked.Calls);

        host.Step();
        // A second step shows that the start hooks are not repeated.
        host.Step();
        EngineObject.Destroy(hooked.sceneObject);
        host.Step();

        Assert.Equal(
            ["ready awake", "awake", "enable", "ready start, started False", "start, started True", "disable", "destroy"],
            hooked.Calls);
        // The managed reference stays usable after destruction, which is why Calls can still be
        // read.
        Assert.True(hooked.IsDestroyed());
    }

    [Fact]
    public void AnInactiveObjectWakesItsComponentOnFirstActivation()
    {
        var sceneObject = new SceneObject("inactive");
        // The object is made inactive before the component is added; otherwise AddComponent would
        // run the wake hooks at once, as in the test above.
        sceneObject.SetActive(false);
        var hooked = sceneObject.AddComponent<Hooked>()!;
        host.Step();
        Assert.Empty(hooked.Calls);

        sceneObject.SetActive(true);
        host.Step();

        Assert.Equal(["ready awake", "awake", "enable", "ready start, started False", "start, started True"], hooked.Calls);
    }
}
