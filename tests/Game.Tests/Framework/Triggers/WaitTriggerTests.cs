/*
 * Checks when a WaitTrigger fires the triggers in its list. The constructor links a wait to a
 * FiringTrigger, which notes the scaled time of each turn-on. A row's words turn the wait on or
 * off, disable it or step the host, and the noted times are then compared relative to the start. A
 * second test draws random waits from fixed seeds and checks their bounds.
 */
using System.Globalization;
using Engine;
using Tarn.Framework.Modules.Triggers;

namespace Game.Tests.Framework.Triggers;

/// <summary>A wait's start, restart, refusal and cancelling, read from the times at which its trigger fired.</summary>
public sealed class WaitTriggerTests : IDisposable
{
    /// <summary>
    /// The wait can end only on a stepped frame, so this is also the precision of the measured
    /// times.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly HeadlessHost host = new();
    private readonly WaitTrigger wait;
    private readonly FiringTrigger fired;

    public WaitTriggerTests()
    {
        fired = new SceneObject("Fired").AddComponent<FiringTrigger>()!;
        wait = new SceneObject("Wait").AddComponent<WaitTrigger>()!;
        wait.triggers = [fired];
        host.Step(Frame);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Records the scaled time of each turn-on.</summary>
    private sealed class FiringTrigger : TriggerObject
    {
        public List<float> Times { get; } = new();

        protected override void OnAwake()
        {
            base.OnAwake();
            // Allows repeats, so a second firing is recorded even while this trigger still counts
            // as on. Otherwise a missing time could come from its own refusal and not from the
            // wait.
            multiTurnOn = true;
        }

        protected override void TurnOnHandle()
        {
            base.TurnOnHandle();
            Times.Add(Time.time);
        }
    }

    /// <summary>
    /// The wait lasts its default of one second. With repeats a second on at 0.5 starts it over, so
    /// it fires at 0.5 + 1 = 1.50; without repeats that request is refused and the first wait ends
    /// at 1.00. In the last row the off and on come at 2, so the second firing is at 3.00.
    /// </summary>
    public static TheoryData<string, bool, string, string> Waits => new()
    {
        // case, multiTurnOn, requests ("wait N" steps N seconds), the times it fired (seconds after the first request)
        { "one turn-on fires after the delay", false, "on wait 2", "1.00" },
        { "a second turn-on with repeats restarts the wait", true, "on wait 0.5 on wait 2", "1.50" },
        { "a second turn-on without repeats is refused", false, "on wait 0.5 on wait 2", "1.00" },
        { "turning off during the wait fires nothing", false, "on wait 0.5 off wait 2", "" },
        { "disabling during the wait fires nothing", false, "on wait 0.5 disable wait 2", "" },
        { "deactivating during the wait fires nothing", false, "on wait 0.5 deactivate wait 2", "" },
        { "after a turn-off it waits again", false, "on wait 2 off on wait 2", "1.00 3.00" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void TheTriggersFireOneWaitAfterTheLastAcceptedTurnOn(string @case, bool multiOn, string requests, string expected)
    {
        wait.multiTurnOn = multiOn;
        var words = requests.Split(' ');
        // The constructor has already stepped a frame, so the clock is not at zero and times are
        // taken relative to this point.
        var start = Time.time;
        for (var i = 0; i < words.Length; i++)
        {
            switch (words[i])
            {
                case "on":
                    wait.TurnOn();
                    break;
                case "off":
                    wait.TurnOff();
                    break;
                case "wait":
                    host.StepSeconds(float.Parse(words[++i], CultureInfo.InvariantCulture), Frame);
                    break;
                case "disable":
                    wait.enabled = false;
                    break;
                case "deactivate":
                    wait.sceneObject.SetActive(false);
                    break;
            }
        }

        // Two decimals hide the rounding error of summed frame times. If nothing fired the text is
        // empty, which is what the cancelling rows expect.
        var found = string.Join(" ", fired.Times.Select(t => (t - start).ToString("0.00", CultureInfo.InvariantCulture)));
        Assert.True(expected == found, $"{@case}: expected \"{expected}\", found \"{found}\"");
    }

    [Fact]
    public void ARandomWaitLiesBetweenItsBounds()
    {
        wait.randomWait = true;
        wait.delayMin = 0.5f;
        wait.delayMax = 1.5f;
        // The wait is not turned off between rounds, so without repeats the second TurnOn would be
        // refused.
        wait.multiTurnOn = true;
        var waits = new List<float>();

        for (var seed = 1; seed <= 20; seed++)
        {
            Engine.Random.InitState(seed);
            var start = Time.time;
            var before = fired.Times.Count;
            wait.TurnOn();
            // 40 frames of 0.05 make 2 seconds, which is longer than the longest wait of 1.5, so
            // running out of frames means that the trigger did not fire.
            Assert.True(host.StepUntil(() => fired.Times.Count > before, maxFrames: 40, deltaTime: Frame));
            waits.Add(Time.time - start);
        }

        // The upper bound has one frame added, because a wait that ends between two frames is
        // noticed only at the next one.
        Assert.All(waits, w => Assert.InRange(w, 0.5f, 1.5f + Frame));
        // A wait that ignored the random setting could still lie within the bounds, so the spread
        // over the 20 seeds is checked as well.
        Assert.True(waits.Max() - waits.Min() > 0.3f, "the waits should differ from seed to seed");
    }
}
