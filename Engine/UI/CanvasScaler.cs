using System.Numerics;

namespace Engine;

/// <summary>
/// Sets the scale factor of the root canvas on its object. Scaling with the screen size blends the
/// width and height ratios to the reference resolution in log space: with match m,
/// scale = 2^((1 − m)·log2(W / refW) + m·log2(H / refH)), so m 0 follows the width, 1 the height.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private ScaleMode mode = ScaleMode.ScaleWithScreenSize;
    private float constantScale = 1f;
    private Vector2 reference = new(1920f, 1080f);
    private float match;

    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
    }

    public ScaleMode uiScaleMode
    {
        get => mode;
        set => Change(() => mode = value);
    }

    /// <summary>The scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor
    {
        get => constantScale;
        set => Change(() => constantScale = Math.Max(value, 0.01f));
    }

    /// <summary>The screen size the UI was laid out for.</summary>
    public Vector2 referenceResolution
    {
        get => reference;
        set => Change(() => reference = value);
    }

    /// <summary>0 follows the width, 1 the height, in between a log-space blend; kept within [0, 1].</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set => Change(() => match = Mathf.Clamp01(value));
    }

    protected override void OnEnable() => ApplyToCanvas();

    /// <summary>Without a scaler the canvas goes back to one pixel per unit.</summary>
    protected override void OnDisable()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.scaleFactor = 1f;
        }

        ApplyToCanvas();
    }

    /// <summary>The canvas scale for a screen of <paramref name="screen"/> pixels.</summary>
    internal float ScaleFor(Vector2 screen)
    {
        if (mode == ScaleMode.ConstantPixelSize || reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
        {
            return mode == ScaleMode.ConstantPixelSize ? constantScale : 1f;
        }

        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, Mathf.Lerp(logWidth, logHeight, match));
    }

    private void Change(Action change)
    {
        if (IsDestroyed)
        {
            return;
        }

        change();
        ApplyToCanvas();
    }

    private void ApplyToCanvas()
    {
        if (GetComponent<Canvas>() is { } canvas && canvas.isActiveAndEnabled)
        {
            canvas.UpdateGeometry();
        }
    }
}
