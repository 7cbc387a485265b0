using Engine;

namespace Tarn.Framework.Modules.UIModule.Screens;

/// <summary>
/// Base of pop-up windows, stacked above the views by <see cref="WindowManager.Open"/>. A modal
/// window wants the shared backdrop directly below it at <see cref="ModalAlpha"/>; derived windows
/// change that by overriding the properties. The back action and, when
/// <see cref="CloseIfTouchOutside"/>, a tap on the backdrop close it with its motion.
/// </summary>
public class TarnWindow : TarnScreen
{
    protected bool isModal = true;
    protected float modalAlpha = 0.6f;
    protected bool closeIfTouchOutside;

    public virtual bool IsModal => isModal;

    public virtual float ModalAlpha => modalAlpha;

    public virtual bool CloseIfTouchOutside => closeIfTouchOutside;

    /// <summary>
    /// The sibling index among the window layer's children; 0 and not settable when the window's
    /// transform is not a rectangle transform (or it has no scene object yet).
    /// </summary>
    public int Depth
    {
        get => transform is RectTransform rect ? rect.GetSiblingIndex() : 0;
        set
        {
            if (transform is RectTransform rect)
            {
                rect.SetSiblingIndex(value);
            }
        }
    }

    /// <summary>
    /// Closes the window through the View that drives it; nothing when none does (its close has begun,
    /// or it was never opened).
    /// </summary>
    public void Close(bool useEffect) => Owner?.Close(useEffect);

    /// <summary>The backdrop below this window was tapped.</summary>
    public void Internal_ClickModal() => OnClickModalHandle();

    /// <summary>Closes with the motion; nothing when no View drives the window.</summary>
    protected override void OnBack()
    {
        base.OnBack();
        Close(true);
    }

    protected virtual void OnClickModalHandle()
    {
        if (CloseIfTouchOutside)
        {
            Close(true);
        }
    }
}
