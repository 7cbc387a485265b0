using Engine;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// A window of the module, opened and closed through <see cref="AntiGUIControl"/>. Its depth is its
/// sibling index in the window layer (the last is drawn on top); a modal window has the shared
/// backdrop directly below it at <see cref="modalAlpha"/>. The back action closes it.
/// </summary>
public abstract class AntiWindow : AntiScreen
{
    public SceneObject? child;
    public bool modal = true;
    public float modalAlpha = 0.3f;

    public override SceneObject? TweenTarget => child;

    /// <summary>The sibling index of its rectangle in the window layer; 0 (and writes ignored) without a rectangle.</summary>
    public int Depth
    {
        get => transform is RectTransform ? transform.GetSiblingIndex() : 0;
        set
        {
            if (transform is RectTransform)
            {
                transform.SetSiblingIndex(value);
            }
        }
    }

    public void SetTopDepth() => transform.SetAsLastSibling();

    public void SetBottomDepth() => transform.SetAsFirstSibling();

    /// <summary>Called by the backdrop: reaches <see cref="OnClickModalHandle"/> only while this is the current window.</summary>
    public void ClickDarkModal()
    {
        if (AntiGUIControl.IsCurrentWindow(screenName))
        {
            OnClickModalHandle();
        }
    }

    protected virtual void OnClickModalHandle()
    {
    }

    protected override void OnBackScreenHandle()
    {
        base.OnBackScreenHandle();
        AntiGUIControl.CloseWindow(screenName);
    }
}
