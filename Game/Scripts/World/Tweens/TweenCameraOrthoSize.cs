using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.Core.Extensions;

namespace Tarn.Game.World.Tweens;

/// <summary>
/// Zooms the scene camera from its present size, to the preferred size recorded at start-up with
/// <see cref="toDefault"/>, else to <see cref="value"/> times its present size; either first kills
/// the camera's running tweens, which then never complete. At the end it turns <see cref="OnFinish"/> on.
/// </summary>
public sealed class TweenCameraOrthoSize : TweenBase
{
    public bool toDefault;

    public float value;

    public float duration;

    public TriggerObject?[] OnFinish = [];

    public override void Play()
    {
        if (Visitor.SceneCamera is not { } camera)
        {
            return;
        }

        if (toDefault)
        {
            camera.TweenOrthoSizeToDefault(camera.orthographicSize, duration, Complete);
        }
        else
        {
            camera.TweenOrthoSizeTo(value * camera.orthographicSize, duration, Complete);
        }
    }

    protected override void OnComplete() => TarnTool.TurnTriggers(OnFinish, true);
}
