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
    private List<(RaycastResult Result, RaycastResultOrder.CasterRank Rank, int Caster, int Arrival)>? spareFound = new();
    private List<RaycastResult>? spareOwn = new();
    private SceneObject? selected;
    private bool selecting;

    public EventRouter(EngineContext context)
    {
        this.context = context;
        context.Loop.EventDispatch.Add("event system", Dispatch);
    }

    /// <summary>
    /// The first live event system component in the scenes (templates hold none that count); when
    /// there is none, one is made on a new object kept across scene loads.
    /// </summary>
    public EventSystem CurrentSystem
    {
        get
        {
            systems.RemoveAll(s => s.IsDestroyed);
            var live = systems.Find(s => !s.sceneObject.OutsideScenes);
            if (live is not null)
            {
                return live;
            }

            var made = new SceneObject(DefaultObjectName).AddComponent<EventSystem>()!;
            EngineObject.KeepAcrossLoads(made);
            return made;
        }
    }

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
        raycasters.RemoveAll(static r => r.IsDestroyed);

        // Taken while in use, so a caster that casts again from inside its own cast gets fresh lists.
        var found = spareFound ?? new();
        var own = spareOwn ?? new();
        (spareFound, spareOwn) = (null, null);
        found.Clear();
        using (var casters = new PooledCopy<BaseRaycaster>(raycasters))
        {
            for (var i = 0; i < casters.Span.Length; i++)
            {
                if (!casters.Span[i].isActiveAndEnabled)
                {
                    continue;
                }

                own.Clear();
                Guard.Run(casters.Span[i], (eventData, own), static (c, call) => c.Raycast(call.eventData, call.own));
                if (own.Count == 0)
                {
                    continue;
                }

                var rank = RaycastResultOrder.RankOf(casters.Span[i]);
                foreach (var hit in own)
                {
                    found.Add((hit, rank, i, found.Count));
                }
            }
        }

        RaycastResultOrder.Merge(found);
        foreach (var hit in found)
        {
            results.Add(hit.Result);
        }

        found.Clear();
        own.Clear();
        (spareFound, spareOwn) = (found, own);
    }

    public List<RaycastResult> RaycastAll(Vector2 position)
    {
        var results = new List<RaycastResult>();
        RaycastAll(new PointerEventData() { position = position }, results);
        return results;
    }
}
