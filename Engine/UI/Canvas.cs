using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a UI tree: the graphics below it draw in hierarchy order and receive UI ray casts.
/// A root canvas in a screen-space mode drives its own rectangle transform: its rectangle is the
/// screen (a camera-mode canvas: its camera's view) divided by <see cref="scaleFactor"/>, so one
/// canvas unit is <see cref="scaleFactor"/> screen pixels. A canvas below another canvas draws as part of its root.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float scaleFactorValue = 1f;

    private Canvas()
    {
        sceneObject.AddComponent<RectTransform>();
        sceneObject.Context.UI.Register(this);
    }

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a camera-mode canvas stands in front of; without one it draws as an overlay.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>How far in front of <see cref="worldCamera"/> a camera-mode canvas stands, in world units.</summary>
    public float planeDistance { get; set; } = 100f;

    /// <summary>Among root canvases of the same place, higher draws later and is hit first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit; a nested canvas reports its root's.</summary>
    public float scaleFactor
    {
        get => isRootCanvas ? scaleFactorValue : rootCanvas.scaleFactor;
        set
        {
            if (value > 0f)
            {
                scaleFactorValue = value;
            }
        }
    }

    /// <summary>The topmost canvas at or above this one.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var node = transform.ParentRaw; node is not null; node = node.ParentRaw)
            {
                if (node.sceneObject.GetComponent<Canvas>() is { } above)
                {
                    root = above;
                }
            }

            return root;
        }
    }

    public bool isRootCanvas => rootCanvas == this;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Whether the canvas is placed on the screen through a camera rather than over it.</summary>
    internal Camera? ScreenCamera => renderMode == RenderMode.ScreenSpaceCamera && IsAlive(worldCamera) ? worldCamera : null;

    /// <summary>The camera ray casts and rectangle conversions go through: none for an overlay.</summary>
    internal Camera? EventCamera => renderMode switch
    {
        RenderMode.ScreenSpaceOverlay => null,
        RenderMode.ScreenSpaceCamera => ScreenCamera,
        _ => IsAlive(worldCamera) ? worldCamera : null,
    };

    /// <summary>Whether this root canvas draws over every camera.</summary>
    internal bool IsOverlay => renderMode == RenderMode.ScreenSpaceOverlay || (renderMode == RenderMode.ScreenSpaceCamera && ScreenCamera is null);

    protected override void OnEnable() => UpdateGeometry();

    /// <summary>Takes the scale from the canvas scaler and places a screen-space root canvas.</summary>
    internal void UpdateGeometry()
    {
        if (IsDestroyed || !isRootCanvas || renderMode == RenderMode.WorldSpace)
        {
            return;
        }

        var camera = ScreenCamera;
        var screen = sceneObject.Context.Screen;
        var size = camera is null ? new Vector2(screen.Width, screen.Height) : camera.pixelRect.size;
        if (GetComponent<CanvasScaler>() is { isActiveAndEnabled: true } scaler)
        {
            scaleFactorValue = scaler.ScaleFor(size);
        }

        rectTransform.Drive(size / scaleFactorValue, new Vector2(0.5f, 0.5f));
        if (camera is not null)
        {
            var unit = scaleFactorValue / camera.PixelsPerUnit;
            Place(camera.transform.position + camera.transform.TransformDirection(Vector3.UnitZ) * planeDistance, camera.transform.rotation, unit);
        }
        else
        {
            Place(new Vector3(size / 2f, 0f), Quaternion.Identity, scaleFactorValue);
        }
    }

    private void Place(Vector3 position, Quaternion rotation, float scale)
    {
        if (transform.position != position)
        {
            transform.position = position;
        }

        if (transform.rotation != rotation)
        {
            transform.rotation = rotation;
        }

        var parentScale = transform.ParentRaw?.lossyScale ?? Vector3.One;
        var local = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), Divide(scale, parentScale.Z));
        if (transform.localScale != local)
        {
            transform.localScale = local;
        }
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
