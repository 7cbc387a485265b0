using System.Numerics;
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Framework.UIModule;

/// <summary>
/// A headless host with a main camera that sees the scene through a physics caster, 100 screen
/// pixels per world unit around the screen centre (960, 540), and pointer input by world point.
/// Objects are made inactive so a test sets their fields before they wake.
/// </summary>
public abstract class PointerScene : IDisposable
{
    protected PointerScene()
    {
        Host = new HeadlessHost();
        MainCamera = TestScene.MainCamera();
        MainCamera.sceneObject.AddComponent<PhysicsRaycaster>();
    }

    protected HeadlessHost Host { get; }

    protected Camera MainCamera { get; }

    /// <summary>The screen pixel of a world point on the plane z = 0.</summary>
    protected static Vector2 ScreenOf(float x, float y) => new(960f + x * 100f, 540f + y * 100f);

    /// <summary>An inactive object at (x, y) with a box collider of <paramref name="size"/> world units, when one is asked for.</summary>
    protected static SceneObject Inactive(string name, float x, float y, float size = 1f, bool collider = true)
    {
        var made = new SceneObject(name);
        made.SetActive(false);
        made.transform.position = new Vector3(x, y, 0f);
        if (collider)
        {
            made.AddComponent<BoxCollider2D>()!.size = new Vector2(size, size);
        }

        return made;
    }

    /// <summary>Activates the objects and steps a frame, so they have started before input reaches them.</summary>
    protected void Start(params SceneObject[] objects)
    {
        foreach (var made in objects)
        {
            made.SetActive(true);
        }

        Host.Step();
    }

    /// <summary>Moves the mouse to the world point and steps a frame.</summary>
    protected void MoveTo(float x, float y)
    {
        Host.MoveMouse(ScreenOf(x, y));
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
