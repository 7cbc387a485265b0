using System.Globalization;
using Engine;

namespace Tarn.Framework.Core.Debugger;

/// <summary>
/// A bare frames-per-second label, measured every <see cref="updateInterval"/> seconds of real time
/// from the engine's smoothed frame time. That frame time is scaled, so at time scale 0 the label
/// reads 0 rather than a rate growing toward infinity.
/// </summary>
public class FPS : BaseObject, IOnGui
{
    public float updateInterval = 0.5f;
    public float lastInterval;
    public float fps;

    /// <summary>Made at start: font size 40.</summary>
    public GuiStyle? style;

    private string _text = Text(0f);

    public void OnGui() => GuiLayout.Label(_text, style);

    protected override void OnStart()
    {
        style = new GuiStyle { fontSize = 40 };
        lastInterval = Time.realtimeSinceStartup;
    }

    protected override void Update()
    {
        var now = Time.realtimeSinceStartup;
        if (now <= lastInterval + updateInterval)
        {
            return;
        }

        // Scaled: stopped time only decays it toward 0, so a stopped clock reads 0 outright.
        var frameTime = Time.smoothDeltaTime;
        var measured = frameTime > 0f && Time.timeScale > 0f ? 1f / frameTime : 0f;
        if (measured != fps)
        {
            fps = measured;
            _text = Text(fps);
        }

        lastInterval = now;
    }

    private static string Text(float value) => "<color=white>FPS：" + value.ToString("f2", CultureInfo.CurrentCulture) + "</color>";
}
