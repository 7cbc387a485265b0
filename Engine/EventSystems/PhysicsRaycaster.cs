using System.Numerics;

namespace Engine;

/// <summary>
/// Finds the scene's 2D colliders under a screen point, seen through the camera on the same
/// object: the colliders at the world point under the pointer, on layers both the camera draws and
/// <see cref="eventMask"/> holds, in the physics module's hit order (topmost first).
/// </summary>
public sealed class PhysicsRaycaster : BaseRaycaster
{
    private Camera? cameraOnObject;

    /// <summary>The layers whose colliders take pointer events; every layer by default.</summary>
    public LayerMask eventMask { get; set; } = -1;

    public override Camera? eventCamera =>
        EngineObject.IsAlive(cameraOnObject) ? cameraOnObject : cameraOnObject = GetComponent<Camera>();

    /// <summary>The layers actually hit: the camera's culling mask and the event mask together.</summary>
    public int finalEventMask => (eventCamera?.cullingMask ?? -1) & eventMask;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var camera = eventCamera;
        if (camera is null || !camera.isActiveAndEnabled || !IsOnScreen(eventData.position))
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(eventData.position, 0f));
        var found = sceneObject.Context.EventRouting.ScenePointQuery(new Vector2(world.X, world.Y), finalEventMask);
        for (var i = 0; i < found.Count; i++)
        {
            resultAppendList.Add(ResultFor(found[i], camera, world, eventData.position, i));
        }
    }

    private RaycastResult ResultFor(SceneObject hit, Camera camera, Vector3 world, Vector2 screen, int index)
    {
        var renderer = hit.GetComponentInParent<Renderer>();
        var objectPosition = hit.transform.position;
        return new RaycastResult
        {
            sceneObject = hit,
            module = this,
            distance = camera.WorldToScreenPoint(objectPosition).Z,
            index = index,
            sortingLayer = renderer?.sortingLayerID ?? 0,
            sortingOrder = renderer?.sortingOrder ?? 0,
            worldPosition = new Vector3(world.X, world.Y, objectPosition.Z),
            screenPosition = screen,
        };
    }

    /// <summary>Edges count: the top row of the window maps to y = height.</summary>
    private bool IsOnScreen(Vector2 position)
    {
        var screen = sceneObject.Context.Screen;
        return position.X >= 0f && position.Y >= 0f && position.X <= screen.Width && position.Y <= screen.Height;
    }
}
