using System.Numerics;

namespace Engine;

/// <summary>
/// Finds the scene's 2D colliders under a screen point, seen through the camera on the same
/// object (inside its viewport): the colliders at the world point under the pointer, on layers both the camera draws and
/// <see cref="eventMask"/> holds, in the physics module's hit order (topmost first).
/// </summary>
public sealed class PhysicsRaycaster : BaseRaycaster
{
    /// <summary>The layers whose colliders take pointer events; every layer by default. Scene data sets it.</summary>
    public LayerMask eventMask = -1;

    private Camera? cameraOnObject;

    public override Camera? eventCamera =>
        EngineObject.IsAlive(cameraOnObject) ? cameraOnObject : cameraOnObject = GetComponent<Camera>();

    /// <summary>The layers actually hit: the camera's culling mask and the event mask together.</summary>
    public int finalEventMask => (eventCamera?.cullingMask ?? -1) & eventMask;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var camera = eventCamera;
        if (camera is null || !camera.isActiveAndEnabled || !IsInViewport(camera, eventData.position))
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(eventData.position, 0f));
        // The query's own hit list, read at once (the next query reuses it), so the pointer's cast each frame builds no array.
        var found = EngineContext.Current.PhysicsWorld.Cast(new Vector2(world.X, world.Y), Vector2.Zero, 0f, finalEventMask);
        for (var i = 0; i < found.Count; i++)
        {
            resultAppendList.Add(ResultFor(found[i].Hit.collider!.sceneObject, camera, world, eventData.position, i));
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

    /// <summary>
    /// Inside the camera's viewport, edges included (the top row of the window maps to y = height);
    /// a camera that draws into a texture sees no pointer.
    /// </summary>
    private static bool IsInViewport(Camera camera, Vector2 position)
    {
        var viewport = camera.pixelRect;
        return !EngineObject.IsAlive(camera.targetTexture)
            && position.X >= viewport.xMin && position.X <= viewport.xMax && position.Y >= viewport.yMin && position.Y <= viewport.yMax;
    }
}
