/*
 * Plays short scripts of fades, stops and waits against the screen host's camera fade and checks
 * the state that is left. xUnit builds a new instance of the class for each row, so a row starts
 * with its own host and an empty completion list. The loop starts a fade without waiting for it,
 * and the engine is stepped only by a W step, which is how a second fade can catch the first one
 * half done.
 */
using System.Globalization;
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Framework.UIModule;

public sealed class CameraFadeTests : IDisposable
{
    private readonly ScreenHost host = new();
    private readonly List<string> completions = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A script of steps: "L0.3" to dark and "D0.5" to light over those seconds (each completing with
    /// its letter), "S" stops, "W0.4" waits. Then the completions that ran, the layer's opacity and
    /// activity, and the busy and dark flags.
    /// </summary>
    [Theory]
    [InlineData("", "", 0f, false, false, false)]
    [InlineData("L0.3 W0.4", "L", 1f, true, false, true)]
    [InlineData("L0.3 W0.4 D0.5 W0.25", "L", 0.25f, true, true, false)]
    [InlineData("L0.3 W0.4 D0.5 W0.6", "L D", 0f, false, false, false)]
    [InlineData("L0.6 W0.3 D0.5 W0.6", "D", 0f, false, false, false)]
    [InlineData("L0.6 W0.3 S W0.6", "", 0.75f, true, false, true)]
    [InlineData("L0.6 W0.3 L0.2 W0.3", "L", 1f, true, false, true)]
    public void AFadeStartsFromTheOpacityTheLayerHas_AndStartingOneDropsTheRunningOnesCompletion(
        string script, string completed, float alpha, bool active, bool busy, bool dark)
    {
        var fade = host.Fade;
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A bare "S" carries no number, and parsing its empty remainder would throw, so it
            // counts as 0 seconds.
            var seconds = step.Length > 1 ? float.Parse(step[1..], CultureInfo.InvariantCulture) : 0f;
            switch (step[0])
            {
                case 'L':
                    fade.LightToDark(seconds, () => completions.Add("L"));
                    break;
                case 'D':
                    fade.DarkToLight(seconds, () => completions.Add("D"));
                    break;
                case 'S':
                    fade.StopEffect();
                    Assert.False(fade.IsBusy);
                    break;
                default:
                    host.Host.StepSeconds(seconds);
                    break;
            }
        }

        Assert.Equal(completed, string.Join(" ", completions));
        // The opacity does not change evenly: 0.3 seconds into L0.6 it is 0.75, and 0.25 seconds
        // into D0.5 it is down to 0.25, so most of the change comes in the first half.
        Assert.Equal(alpha, fade.GetComponent<CanvasGroup>()!.alpha, 0.03f);
        Assert.Equal((active, busy, dark), (fade.Asset!.activeSelf, fade.IsBusy, fade.IsShow));
    }
}
