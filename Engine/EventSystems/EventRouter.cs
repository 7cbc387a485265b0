using System.Numerics;

namespace Engine;

/// <summary>
/// The event system's state in one context: the registered ray casters, the selection and the
/// component that stands for the event system. Every <see cref="EventSystem"/> component is a view
/// of this one state, so adding a second one changes nothing.
/// </summary>
internal sealed partial class EventRouter
{
    public const string DefaultObjectName = "EventSystem";

    private readonly EngineContext context;
    private readonly List<BaseRaycaster> raycasters = new();
    private readonly List<EventSystem> systems = new();
    private SceneObject? selected;
    private bool selecting;

    public EventRouter(EngineContext context)
    {
        this.context = context;
        context.Loop.EventDispatch.Add("event system", Dispatch);
    }

    /// <summary>The first live event system component; one is made on a new object when there is none.</summary>
    public EventSystem CurrentSystem
    {
        get
        {
            systems.RemoveAll(s => s.IsDestroyed);
            if (systems.Count > 0)
            {
                return systems[0];
            }

            var made = new SceneObject(DefaultObjectName).AddComponent<EventSystem>()!;
            return made;
        }
    }

    /// <summary>
    /// The objects of the 2D colliders at a world point on the given layers, topmost first: what the
    /// physics ray casters see. Empty until the physics module answers it.
    /// </summary>
    public Func<Vector2, int, IReadOnlyList<SceneObject>> ScenePointQuery { get; set; } = static (_, _) => Array.Empty<SceneObject>();

    public SceneObject? Selected => EngineObject.IsAlive(selected) ? selected : null;

    public bool IsSelecting => selecting;

    public void Register(BaseRaycaster raycaster) => raycasters.Add(raycaster);

    public void Register(EventSystem system) => systems.Add(system);

    /// <summary>Deselects the old object, then selects the new one; a change asked for inside those notices is refused.</summary>
    public void SetSelected(SceneObject? target, BaseEventData? eventData)
    {
        if (selecting)
        {
            Log.Warning($"Selecting {target?.name ?? "nothing"} while a selection change runs was ignored.");
            return;
        }

        var previous = Selected;
        var next = EngineObject.IsAlive(target) ? target : null;
        if (previous == next)
        {
            return;
        }

        selecting = true;
        try
        {
            var data = eventData ?? new BaseEventData();
            selected = next;
            ExecuteEvents.Execute(previous, data, EventKind.Deselect);
            ExecuteEvents.Execute(next, data, EventKind.Select);
        }
        finally
        {
            selecting = false;
        }
    }

    /// <summary>The frame's event step: keys to the selection first, then touches, then the mouse.</summary>
    private void Dispatch()
    {
        var input = context.InputDevices;
        ProcessNavigation(input);
        ProcessTouches(input);
        if (input.MousePresent)
        {
            ProcessMouse(input);
        }
    }

    /// <summary>Every hit of every enabled caster under the data's position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        raycasters.RemoveAll(r => r.IsDestroyed);
        var found = new List<RaycastResult>();
        foreach (var caster in raycasters.ToArray())
        {
            if (caster.isActiveAndEnabled)
            {
                Guard.Run(caster, (eventData, found), static (c, call) => c.Raycast(call.eventData, call.found));
            }
        }

        // LINQ's ordering is stable, so hits that tie keep the casters' registration order.
        results.AddRange(found.Where(r => r.isValid).OrderBy(r => r, RaycastResultOrder.Instance));
    }

    public List<RaycastResult> RaycastAll(Vector2 position)
    {
        var results = new List<RaycastResult>();
        RaycastAll(new PointerEventData() { position = position }, results);
        return results;
    }
}
