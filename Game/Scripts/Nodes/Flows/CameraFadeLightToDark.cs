using Tarn.Framework.Core;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;

namespace Tarn.Game.Nodes.Flows;

/// <summary>Fades the screen to dark over <see cref="duration"/> seconds and succeeds once it is dark; the screen stays dark.</summary>
public sealed class CameraFadeLightToDark : BaseBDAction
{
    public float duration;

    private readonly Action _onDark;

    public CameraFadeLightToDark() => _onDark = TaskSuccess;

    protected override void OnActionStart()
    {
        if (Visitor.CameraFade is { } fade)
        {
            fade.LightToDark(duration, _onDark);
        }
        else
        {
            Status = NodeChecks.Missing(this, "Visitor.CameraFade");
        }
    }
}
