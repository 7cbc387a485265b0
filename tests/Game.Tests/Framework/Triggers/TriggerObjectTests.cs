/*
 * Checks the rules that TriggerObject applies to requests, by counting how often its handlers run.
 * A row sets the delays and repeat flags on a CountingTrigger, Run plays a small script of words
 * against it, and the counts and flags are compared as one text. Delays pass only as the host is
 * stepped, so a script needs "wait" to see a delayed handler run. A separate test covers
 * TarnTool.TurnTriggers, which turns a whole list on or off.
 */
using Engine;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;

namespace Game.Tests.Framework.Triggers;

/// <summary>Turning on and off: the repeat rules, delays in scaled time, and the cancelling that keeps only a burst's last request.</summary>
public sealed class TriggerObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The time scale is static and outlives the host, so a row that ends frozen would
        // otherwise stop the delays of later tests.
        Time.timeScale = 1f;
        host.Dispose();
    }

    /// <summary>Counts its handler runs.</summary>
    private sealed class CountingTrigger : TriggerObject
    {
        public int Ons { get; private set; }

        public int Offs { get; private set; }

        protected override void TurnOnHandle()
        {
            base.TurnOnHandle();
            Ons++;
        }

        protected override void TurnOffHandle()
        {
            base.TurnOffHandle();
            Offs++;
        }
    }

    /// <summary>
    /// IsTurnOn changes with the request, HasTurnOn only once the on handler has run, and it stays
    /// set after an off. So with a delay of 2, "on wait 1.9" reads "0/0/on/-". This is also why an
    /// off within the delay is accepted: the trigger already counts as on. A new request drops the
    /// pending one, so "on off on wait 1" with delays of 0.5 runs one handler, "1/0/on/has".
    /// </summary>
    public static TheoryData<string, float, float, bool, bool, string, string> Turns => new()
    {
        // case, on delay, off delay, multi on, multi off, requests ("wait N" steps N seconds), expected ons/offs/isTurnOn/hasTurnOn
        { "a second on without repeats is refused", 0f, 0f, false, false, "on on", "1/0/on/has" },
        { "after an off it turns on again", 0f, 0f, false, false, "on off on", "2/1/on/has" },
        { "with repeats a second on runs again", 0f, 0f, true, false, "on on", "2/0/on/has" },
        { "an off while off is refused", 0f, 0f, false, false, "off", "0/0/off/-" },
        { "with repeats an off while off runs", 0f, 0f, false, true, "off", "0/1/off/-" },
        { "flip on a trigger that is on turns it off", 0f, 0f, false, false, "on flip", "1/1/off/has" },
        { "flip on a trigger that is off turns it on", 0f, 0f, false, false, "flip", "1/0/on/has" },
        { "a delayed on runs once its delay has passed", 2f, 0f, false, false, "on wait 1.9", "0/0/on/-" },
        { "a delayed on runs after its delay", 2f, 0f, false, false, "on wait 2.1", "1/0/on/has" },
        { "an off within the delay cancels the on", 2f, 0f, false, false, "on wait 1 off wait 2", "0/1/off/-" },
        { "an on-off-on burst runs only the last handler", 0.5f, 0.5f, false, false, "on off on wait 1", "1/0/on/has" },
        { "an off-on burst after an on runs only the on", 0.5f, 0.5f, false, false, "on wait 1 off on wait 1", "2/0/on/has" },
        { "a delayed on runs on while its object is inactive", 0.5f, 0f, false, false, "on deactivate wait 1", "1/0/on/has" },
        { "a delayed on runs on while the trigger is disabled", 0.5f, 0f, false, false, "on disable wait 1", "1/0/on/has" },
        { "a delayed on ends with the trigger", 0.5f, 0f, false, false, "on destroy wait 1", "0/0/on/-" },
        { "at time scale 0 a delayed on waits", 0.5f, 0f, false, false, "freeze on wait 1", "0/0/on/-" },
        { "at time scale 0 an undelayed on runs at once", 0f, 0f, false, false, "freeze on", "1/0/on/has" },
        { "time scale 0 holds a delayed on until time runs again", 0.5f, 0f, false, false, "freeze on wait 1 thaw wait 0.6", "1/0/on/has" },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void RequestsRunTheHandlersTheRulesAllow(string @case, float onDelay, float offDelay, bool multiOn, bool multiOff, string requests, string expected)
    {
        var trigger = new SceneObject("Trigger").AddComponent<CountingTrigger>()!;
        trigger.turnOnDelay = onDelay;
        trigger.turnOffDelay = offDelay;
        trigger.multiTurnOn = multiOn;
        trigger.multiTurnOff = multiOff;
        // Steps one frame after the fields are set, so the trigger has started with the row's
        // settings before the first request.
        host.Step();

        Run(trigger, requests);

        var found = $"{trigger.Ons}/{trigger.Offs}/{(trigger.IsTurnOn ? "on" : "off")}/{(trigger.HasTurnOn ? "has" : "-")}";
        // Assert.True with a message of its own is used so that a failure names the case as well
        // as both texts.
        Assert.True(expected == found, $"{@case}: expected {expected}, found {found}");
    }

    /// <summary>
    /// Both live entries run once each way although a null and a destroyed trigger lie between
    /// them, so a bad entry neither ends the loop nor logs an error. A null list is accepted too.
    /// </summary>
    [Fact]
    public void TurnTriggersSkipsEmptyAndDestroyedEntriesAndAMissingList()
    {
        var first = new SceneObject("First").AddComponent<CountingTrigger>()!;
        var gone = new SceneObject("Gone").AddComponent<CountingTrigger>()!;
        var last = new SceneObject("Last").AddComponent<CountingTrigger>()!;
        // The array still holds a reference to the destroyed trigger, so this entry differs from
        // the plain null beside it. Its counter can still be read afterwards.
        EngineObject.DestroyImmediate(gone.sceneObject);
        TriggerObject?[] triggers = [first, null, gone, last];

        TarnTool.TurnTriggers(triggers, true);
        TarnTool.TurnTriggers(triggers, false);
        TarnTool.TurnTriggers(null, true);

        Assert.Equal((1, 1, false), (first.Ons, first.Offs, first.IsTurnOn));
        Assert.Equal((1, 1, false), (last.Ons, last.Offs, last.IsTurnOn));
        Assert.Equal(0, gone.Ons);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Plays the words from left to right. Only "wait" lets time pass, so neighbouring requests
    /// fall in the same frame and form a burst.
    /// </summary>
    private void Run(CountingTrigger trigger, string requests)
    {
        var words = requests.Split(' ');
        for (var i = 0; i < words.Length; i++)
        {
            switch (words[i])
            {
                case "on":
                    trigger.TurnOn();
                    break;
                case "off":
                    trigger.TurnOff();
                    break;
                case "flip":
                    trigger.Flip();
                    break;
                case "wait":
                    // Takes the next word as the number of seconds and moves the index past it, so
                    // the loop does not read it as a request.
                    host.StepSeconds(float.Parse(words[++i], System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case "deactivate":
                    trigger.sceneObject.SetActive(false);
                    break;
                case "disable":
                    trigger.enabled = false;
                    break;
                case "destroy":
                    EngineObject.Destroy(trigger.sceneObject);
                    break;
                case "freeze":
                    Time.timeScale = 0f;
                    break;
                case "thaw":
                    Time.timeScale = 1f;
                    break;
                default:
                    throw new ArgumentException($"Unknown request \"{words[i]}\".");
            }
        }
    }
}
