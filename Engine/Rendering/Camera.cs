using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic view of the world onto its viewport: the virtual screen, or its
/// <see cref="targetTexture"/> when it renders into one. The camera looks along its own +z from its
/// transform's position; its orthographic size is half the view's height in world units, so 5.4 shows
/// 1080 pixels of 100-pixel-per-unit sprites at one screen pixel each. Screen points are pixels of the
/// target, origin bottom-left, y up; their z is the distance in front of the camera.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const float DefaultOrthographicSize = 5.4f;

    /// <summary>Half the view's height in world units.</summary>
    public float orthographicSize = DefaultOrthographicSize;

    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    /// <summary>What the viewport is filled with first when the clear flags ask for a colour.</summary>
    public Color backgroundColor = Color.black;

    /// <summary>The layers this camera draws: bit n stands for layer n; everything by default.</summary>
    public int cullingMask = -1;

    /// <summary>Cameras draw from low depth to high, so a higher depth draws on top.</summary>
    public float depth;

    /// <summary>The viewport as fractions of the target, (0, 0) bottom-left; the whole target by default.</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);

    /// <summary>Where rays through the screen begin, in world units along the view.</summary>
    public float nearClipPlane = 0.3f;

    public float farClipPlane = 1000f;

    /// <summary>When set, the camera draws into this render target instead of the screen.</summary>
    public RenderTexture? targetTexture;

    public Camera()
    {
        sceneObject.Context.Rendering.Register(this);
    }

    private CameraDrawCommand? passCommand;

    /// <summary>This camera's renderers in drawing order, kept between draw steps.</summary>
    internal DrawOrder DrawOrder { get; } = new();

    /// <summary>The command that begins this camera's pass; the last one is kept while nothing in it changed.</summary>
    internal CameraDrawCommand PassCommand(RenderTexture? target, Rect viewport)
    {
        if (passCommand is not { } last || last.ClearFlags != clearFlags || !last.BackgroundColor.Equals(backgroundColor)
            || !ReferenceEquals(last.Target, target) || !last.Viewport.Equals(viewport))
            passCommand = new CameraDrawCommand(this, clearFlags, backgroundColor) { Target = target, Viewport = viewport };
        return passCommand;
    }

    /// <summary>
    /// The first enabled camera tagged "MainCamera" on an active object, one of a loaded scene
    /// before a kept one; looked up on every call, so a destroyed camera's successor is found.
    /// </summary>
    public static Camera? main => EngineContext.Current.FindMainCamera();

    /// <summary>Always true: only orthographic projection exists; asking for perspective logs a warning.</summary>
    public bool orthographic
    {
        get => true;
        set
        {
            if (!value)
                Log.Warning("Cameras are orthographic only; the perspective setting is ignored.", this);
        }
    }

    /// <summary>Enabled cameras of active objects, by depth, then creation.</summary>
    public static Camera[] allCameras => [.. EngineContext.Current.Rendering.DrawingCameras()];

    public static int allCamerasCount => allCameras.Length;

    /// <summary>The viewport in pixels of the target (bottom-left origin).</summary>
    public Rect pixelRect
    {
        get
        {
            var (width, height) = TargetSize;
            var x = Mathf.Clamp01(rect.xMin) * width;
            var y = Mathf.Clamp01(rect.yMin) * height;
            return Rect.MinMaxRect(x, y, Mathf.Clamp01(rect.xMax) * width, Mathf.Clamp01(rect.yMax) * height);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);

    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>The viewport's width over its height.</summary>
    public float aspect
    {
        get
        {
            var viewport = pixelRect;
            return viewport.height > 0f ? viewport.width / viewport.height : 0f;
        }
    }

    /// <summary>The first of <see cref="allCameras"/> whose culling mask holds <paramref name="layer"/>; null when none does.</summary>
    public static Camera? FindForLayer(int layer)
    {
        foreach (var camera in EngineContext.Current.Rendering.DrawingCameras())
        {
            if (camera.Sees(layer))
                return camera;
        }
        return null;
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => new CameraProjection(this).WorldToScreen(position);

    /// <summary>The world point under a screen point, <paramref name="position"/>.z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        var viewport = pixelRect;
        var scale = PixelsPerUnit;
        var local = new Vector3((position.X - viewport.center.X) / scale, (position.Y - viewport.center.Y) / scale, position.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>The ray through a screen point: from the near plane, along the view.</summary>
    public Ray ScreenPointToRay(Vector3 position)
    {
        var origin = ScreenToWorldPoint(new Vector3(position.X, position.Y, nearClipPlane));
        return new Ray(origin, Vector3.Transform(Vector3.UnitZ, transform.rotation));
    }

    /// <summary>A world point as a fraction of the viewport ((0, 0) bottom-left, (1, 1) top-right); z is the distance.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var screen = WorldToScreenPoint(position);
        var viewport = pixelRect;
        return new Vector3((screen.X - viewport.x) / viewport.width, (screen.Y - viewport.y) / viewport.height, screen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var viewport = pixelRect;
        return ScreenToWorldPoint(new Vector3(viewport.x + position.X * viewport.width, viewport.y + position.Y * viewport.height, position.Z));
    }

    /// <summary>Draws this camera once, now, into its target texture (or the screen), outside the frame's own drawing.</summary>
    public void Render()
    {
        if (!IsDestroyed)
            sceneObject.Context.Rendering.RenderNow(this);
    }

    /// <summary>Whether this camera draws objects of <paramref name="layer"/>.</summary>
    internal bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>Target pixels per world unit.</summary>
    internal float PixelsPerUnit => pixelRect.height / (2f * orthographicSize);

    /// <summary>The size of what the camera draws into: its render target, or the virtual screen.</summary>
    private (int Width, int Height) TargetSize => targetTexture is { IsDestroyed: false } target
        ? (target.width, target.height)
        : (sceneObject.Context.Screen.Width, sceneObject.Context.Screen.Height);
}
