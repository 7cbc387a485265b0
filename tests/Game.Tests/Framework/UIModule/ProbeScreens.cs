/*
 * Supplies the recording screens and the journal that the screen tests read their call order from.
 * A test passes a screen and its manager to the journal's watch method, which hands the screen a
 * name and the journal and subscribes to the events of the screen and its View. From then on hook
 * overrides and event listeners append to the same list, so its order is the order in which things
 * ran. The probe view and window also turn settings the framework reads through overrides into
 * plain properties that a test can set.
 */
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Game.Tests.Framework.UIModule;

/// <summary>
/// One journal for a test: screens write their hooks as "A.OnShowing", <see cref="Watch"/> adds the
/// screen's events ("A.SHOW"), its View's events ("A.view.SHOW") and a manager's "CHANGED".
/// </summary>
public sealed class ScreenJournal
{
    public List<string> Lines { get; } = new();

    public string Text => string.Join(" ", Lines);

    /// <summary>Only the hook lines, without the events.</summary>
    public string Hooks => string.Join(" ", Lines.Where(l => l.Contains(".On")));

    public void Clear() => Lines.Clear();

    public void Add(string line) => Lines.Add(line);

    /// <summary>
    /// Call this once per screen and before opening it: earlier events are missed, and a second
    /// call would write each event line twice.
    /// </summary>
    public T Watch<T>(T screen, string name, BaseViewManager manager) where T : TarnScreen, IProbe
    {
        screen.Name = name;
        screen.Journal = this;
        foreach (var eventName in new[] { EventName.SHOW, EventName.SHOWED, EventName.CLOSE, EventName.CLOSED })
        {
            // SHOW is listened to with a parameter because it carries the IUIParam of the open;
            // the other three are subscribed without one.
            if (eventName == EventName.SHOW)
            {
                screen.AddListener<IUIParam?>(eventName, _ => Add($"{name}.{eventName}"));
            }
            else
            {
                screen.AddListener(eventName, () => Add($"{name}.{eventName}"));
            }

            // The View's events have the View itself as payload, so one listener shape fits all
            // four names.
            manager.GetOrCreateView(screen).AddListener<View>(eventName, _ => Add($"{name}.view.{eventName}"));
        }

        return screen;
    }

    public void WatchChanges(BaseViewManager manager) => manager.AddListener(EventName.CHANGED, () => Add(EventName.CHANGED));
}

public interface IProbe
{
    string Name { get; set; }

    ScreenJournal? Journal { get; set; }
}

public class ProbeView : TarnView, IProbe
{
    public string Name { get; set; } = "V";

    public ScreenJournal? Journal { get; set; }

    /// <summary>
    /// True by default, so a closed probe is kept; a test sets it to false to have the screen
    /// destroyed after closing.
    /// </summary>
    public bool Cached { get; set; } = true;

    public int Backs { get; private set; }

    public IUIParam? Shown { get; private set; }

    public override bool IsCache => Cached;

    protected override void OnShowing(IUIParam? param)
    {
        // Keeps the parameter that reached the hook, so a test can check that it survived a wait
        // for loading.
        Shown = param;
        Journal?.Add(Name + ".OnShowing");
    }

    protected override void OnShowed() => Journal?.Add(Name + ".OnShowed");

    protected override void OnClosing() => Journal?.Add(Name + ".OnClosing");

    protected override void OnClosed() => Journal?.Add(Name + ".OnClosed");

    protected override void OnBack() => Backs++;
}

public class ProbeWindow : TarnWindow, IProbe
{
    public string Name { get; set; } = "W";

    public ScreenJournal? Journal { get; set; }

    public bool Cached { get; set; } = true;

    public bool Modal { get; set; } = true;

    public float Alpha { get; set; } = 0.6f;

    public bool TouchOutside { get; set; }

    public int Backs { get; private set; }

    public int ModalClicks { get; private set; }

    public override bool IsCache => Cached;

    public override bool IsModal => Modal;

    public override float ModalAlpha => Alpha;

    public override bool CloseIfTouchOutside => TouchOutside;

    protected override void OnShowing(IUIParam? param) => Journal?.Add(Name + ".OnShowing");

    protected override void OnShowed() => Journal?.Add(Name + ".OnShowed");

    protected override void OnClosing() => Journal?.Add(Name + ".OnClosing");

    protected override void OnClosed() => Journal?.Add(Name + ".OnClosed");

    protected override void OnBack()
    {
        Backs++;
        // The base call keeps the window's own handling in place; the probe only counts.
        base.OnBack();
    }

    protected override void OnClickModalHandle()
    {
        ModalClicks++;
        base.OnClickModalHandle();
    }
}

/// <summary>Two window types with one simple name, for the by-name and by-type lookups.</summary>
public static class First
{
    public sealed class Twin : ProbeWindow;
}

public static class Second
{
    public sealed class Twin : ProbeWindow;
}

public sealed record ProbeParam(int Value) : IUIParam;
