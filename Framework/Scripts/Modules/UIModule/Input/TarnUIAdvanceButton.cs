using Engine;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>
/// A button that shows one object per state (children as a rule): the picked one is switched on
/// and the other set ones off. Hover and disabled fall back to <see cref="normalObject"/>; pressed
/// has no fallback, so without <see cref="pressObject"/> a press keeps what was shown.
/// </summary>
public class TarnUIAdvanceButton : BaseTarnUIButton
{
    public SceneObject? normalObject;

    public SceneObject? hoverObject;

    public SceneObject? pressObject;

    public SceneObject? disableObject;

    protected override void OnSetStateHandle(State state, bool immediate)
    {
        var picked = state switch
        {
            State.Hover => hoverObject ?? normalObject,
            State.Pressed => pressObject,
            State.Disabled => disableObject ?? normalObject,
            _ => normalObject,
        };
        if (!IsAlive(picked))
        {
            return;
        }

        Show(normalObject, picked);
        Show(hoverObject, picked);
        Show(pressObject, picked);
        Show(disableObject, picked);
    }

    private static void Show(SceneObject? stateObject, SceneObject picked)
    {
        if (IsAlive(stateObject))
        {
            stateObject.SetActive(stateObject == picked);
        }
    }
}
