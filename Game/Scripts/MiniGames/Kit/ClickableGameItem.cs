using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;

namespace Tarn.Game.MiniGames;

/// <summary>
/// Base of the clickable puzzle pieces: the engine's click, press and release on the object (through
/// its collider and the camera's physics ray caster, or a graphic) reach <see cref="OnClicked"/>,
/// <see cref="OnClickDown"/> and <see cref="OnClickUp"/>, for the left button or a touch only. A click
/// counts only while <see cref="clickEnable"/> is set and first plays <see cref="clickedSound"/>;
/// press and release are not gated and play nothing.
/// </summary>
public class ClickableGameItem : BaseObject, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The sound id of a click; empty is silent.</summary>
    public string clickedSound = string.Empty;

    public bool clickEnable = true;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!TarnUIInput.IsLeftMouse(eventData) || !clickEnable)
        {
            return;
        }

        if (!string.IsNullOrEmpty(clickedSound))
        {
            Visitor.Audio?.Sound.Play(clickedSound);
        }

        OnClicked();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (TarnUIInput.IsLeftMouse(eventData))
        {
            OnClickDown();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (TarnUIInput.IsLeftMouse(eventData))
        {
            OnClickUp();
        }
    }

    /// <summary>A counted click, after its sound.</summary>
    protected virtual void OnClicked()
    {
    }

    protected virtual void OnClickDown()
    {
    }

    protected virtual void OnClickUp()
    {
    }
}
