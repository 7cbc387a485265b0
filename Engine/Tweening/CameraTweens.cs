namespace Engine;

/// <summary>Tween shorthands of a camera; the camera is each tween's target.</summary>
public static class CameraTweens
{
    /// <summary>Zooms an orthographic camera to <paramref name="endValue"/> (half the view height in world units).</summary>
    public static ValueTween<float> OrthoSizeTo(this Camera camera, float endValue, float duration) =>
        Tween.To(() => camera.orthographicSize, v => camera.orthographicSize = v, endValue, duration).SetTarget(camera);
}
