using System.Numerics;

namespace Engine;

/// <summary>
/// One object a ray caster found under a screen point. Casters give their own hits topmost first;
/// <see cref="index"/> keeps that place when the event system merges the hits of every caster.
/// </summary>
public struct RaycastResult
{
    public SceneObject? sceneObject { get; set; }

    /// <summary>The caster that found the hit.</summary>
    public BaseRaycaster? module { get; set; }

    /// <summary>From the camera along the view; 0 for overlay canvases.</summary>
    public float distance { get; set; }

    /// <summary>The place of the hit in its caster's list, topmost first.</summary>
    public int index { get; set; }

    /// <summary>UI draw depth within the canvas: higher is drawn later, so on top.</summary>
    public int depth { get; set; }

    public int sortingLayer { get; set; }

    public int sortingOrder { get; set; }

    public Vector3 worldPosition { get; set; }

    public Vector2 screenPosition { get; set; }

    /// <summary>The hit object's layer; 0 when there is none.</summary>
    public readonly int layer => sceneObject?.layer ?? 0;

    public readonly bool isValid => module is not null && EngineObject.IsAlive(sceneObject);

    public override readonly string ToString() =>
        isValid ? $"{sceneObject!.name} by {module!.name} ({module.GetType().Name}) at distance {distance}" : "no hit";
}
