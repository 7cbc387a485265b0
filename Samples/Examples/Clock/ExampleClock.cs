using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;

namespace Tarn.Samples;

/// <summary>The sample clock's display: its 3D label shows hours and minutes as "hh:mm", "00:00" from wake.</summary>
public sealed class ExampleClock : BaseObject
{
    private const int Digits = 2;

    public WorldText? label;

    /// <summary>Writes the time to the label, each part zero-filled to two digits.</summary>
    public void CheckUnlock(int hour, int minutes)
    {
        if (label is not null)
        {
            label.text = TarnTool.FillZero(hour, Digits) + ":" + TarnTool.FillZero(minutes, Digits);
        }
    }

    protected override void OnAwake() => CheckUnlock(0, 0);
}
