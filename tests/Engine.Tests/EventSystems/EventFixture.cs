using System.Numerics;
using Engine;

namespace Engine.Tests.EventSystems;

/// <summary>
/// A headless host with a stand-in UI caster: tests place objects as screen boxes (the first placed
/// is topmost) and inject mouse input.
/// </summary>
public abstract class EventFixture : HostFixture
{
    protected EventFixture()
    {
        EventJournal.Clear();
        Caster = new SceneObject("Canvas").AddComponent<BoxRaycaster>()!;
    }

    protected BoxRaycaster Caster { get; }

    protected static List<string> Events => EventJournal.Entries;

    /// <summary>An object with the given handler components, optionally under a parent and placed as a box.</summary>
    protected static SceneObject Make(string name, SceneObject? parent, params Type[] handlers)
    {
        var made = new SceneObject(name);
        if (parent is not null)
        {
            made.transform.SetParent(parent.transform, false);
        }

        foreach (var handler in handlers)
        {
            made.AddComponent(handler);
        }

        return made;
    }

    /// <summary>Places <paramref name="target"/> as a 100 x 100 box with its lower-left corner at (x, y).</summary>
    protected SceneObject Place(SceneObject target, float x, float y)
    {
        Caster.Add(target, new Rect(x, y, 100f, 100f));
        return target;
    }

    /// <summary>The journal without enter, exit and update-selected lines, which most tests do not look at.</summary>
    protected static List<string> PressEvents() =>
        Events.Where(e => !e.EndsWith(".PointerEnter") && !e.EndsWith(".PointerExit") && !e.EndsWith(".UpdateSelected")).ToList();

    protected static Vector2 At(float x, float y) => new(x, y);
}
