using Engine;
using Tarn.Framework.Modules.UIModule.Motions;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.UI.Motions;

/// <summary>
/// Opening and closing alike: finishes <see cref="delayTime"/> seconds of game time after it starts
/// and changes nothing on screen, so that a window's own animations play before the screen system
/// reports it shown or closed. A stop cancels the pending finish.
/// </summary>
public class DelayUIMotion : BaseUIMotion
{
    public float delayTime;

    private Routine? _pending;

    public DelayUIMotion(float delayTime)
    {
        this.delayTime = delayTime;
    }

    protected override void OnPlayHandle(bool forward) => _pending = DelayUtility.Run(delayTime, OnDelayEnd);

    protected override void OnStopHandle()
    {
        DelayUtility.Stop(_pending);
        _pending = null;
    }

    private void OnDelayEnd()
    {
        _pending = null;
        Finish();
    }
}
