using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic view of the world onto the whole virtual screen. The camera looks along its own
/// +z from its transform's position; its orthographic size is half the view's height in world units,
/// so 5.4 shows 1080 pixels of 100-pixel-per-unit sprites at one screen pixel each. Screen points are
/// virtual-screen pixels, origin bottom-left, y up; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const float DefaultOrthographicSize = 5.4f;

    public Camera()
    {
        sceneObject.Context.Rendering.Register(this);
    }

    /// <summary>
    /// The first enabled camera tagged "MainCamera" on an active object, one of a loaded scene
    /// before a kept one; looked up on every call, so a destroyed camera's successor is found.
    /// </summary>
    public static Camera? main => EngineContext.Current.FindMainCamera();

    /// <summary>Half the view's height in world units.</summary>
    public float orthographicSize { get; set; } = DefaultOrthographicSize;

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>What the screen is filled with first when the clear flags ask for a colour.</summary>
    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>The layers this camera draws: bit n stands for layer n; everything by default.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Cameras draw from low depth to high, so a higher depth draws on top.</summary>
    public float depth { get; set; }

    /// <summary>Screen pixels per world unit at the current screen height.</summary>
    internal float PixelsPerUnit => sceneObject.Context.Screen.Height / (2f * orthographicSize);

    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var local = Vector3.Transform(position - transform.position, Quaternion.Inverse(transform.rotation));
        var screen = sceneObject.Context.Screen;
        var scale = PixelsPerUnit;
        return new Vector3(screen.Width / 2f + local.X * scale, screen.Height / 2f + local.Y * scale, local.Z);
    }

    /// <summary>The world point under a screen point, <paramref name="position"/>.z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        var screen = sceneObject.Context.Screen;
        var scale = PixelsPerUnit;
        var local = new Vector3((position.X - screen.Width / 2f) / scale, (position.Y - screen.Height / 2f) / scale, position.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>Whether this camera draws objects of <paramref name="layer"/>.</summary>
    internal bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;
}
