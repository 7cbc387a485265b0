using Engine;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.Core.Extensions;

/// <summary>
/// Zooms of a camera's orthographic size with the default ease. Each first kills the camera's
/// running tweens without completing them, so a replaced zoom never runs its completion.
/// </summary>
public static class CameraExt
{
    /// <summary>Sets the size to <paramref name="fromValue"/> at once, then zooms to the preferred size recorded at start-up.</summary>
    public static void TweenOrthoSizeToDefault(this Camera camera, float fromValue, float duration, Action? onComplete)
    {
        Tween.Kill(camera);
        camera.orthographicSize = fromValue;
        Zoom(camera, GameUtility.CameraPreferredOrthoSize, duration, onComplete);
    }

    /// <summary>Zooms from the present size to <paramref name="toValue"/>.</summary>
    public static void TweenOrthoSizeTo(this Camera camera, float toValue, float duration, Action? onComplete)
    {
        Tween.Kill(camera);
        Zoom(camera, toValue, duration, onComplete);
    }

    private static void Zoom(Camera camera, float toValue, float duration, Action? onComplete)
    {
        var tween = camera.OrthoSizeTo(toValue, duration);
        if (onComplete is not null)
        {
            tween.OnComplete(onComplete);
        }
    }
}
