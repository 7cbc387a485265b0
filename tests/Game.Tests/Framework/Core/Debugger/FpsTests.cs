/*
 * Checks the text and style of the frame rate label, both at a steady frame time and with time
 * stopped.
 */
using Engine;
using Tarn.Framework.Core.Debugger;

namespace Game.Tests.Framework.Core.Debugger;

public sealed class FpsTests : IDisposable
{
    private readonly GuiDriver gui = new();

    public FpsTests()
    {
        new SceneObject("FPS").AddComponent<FPS>();
    }

    public void Dispose() => gui.Dispose();

    [Fact]
    public void TheLabelShowsTheSmoothedRateWithTwoDecimalsInAFortyPixelStyle()
    {
        // Forty frames of 0.04 s give the smoothing time to settle on 1 / 0.04 = 25.
        gui.Host.StepFrames(40, 0.04f);

        // Formatted with the current culture because the decimal separator in the label follows
        // it.
        var label = gui.Recorder.Find("<color=white>FPS：" + 25f.ToString("f2", System.Globalization.CultureInfo.CurrentCulture) + "</color>");
        Assert.Equal((GuiDrawKind.Label, 40), (label.Kind, label.Style.fontSize));
    }

    [Fact]
    public void AtTimeScaleZeroItShowsZeroRatherThanInfinity()
    {
        gui.Host.StepFrames(40, 0.04f);
        Time.timeScale = 0f;

        // The smoothed value needs many frames to fall from 25 until two decimals read zero.
        gui.Host.StepFrames(120, 0.04f);

        gui.Recorder.Find("<color=white>FPS：" + 0f.ToString("f2", System.Globalization.CultureInfo.CurrentCulture) + "</color>");
    }
}
