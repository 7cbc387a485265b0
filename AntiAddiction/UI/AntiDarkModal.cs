using Engine;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// The shared backdrop of modal windows: a full-layer image placed directly below the window it is
/// bound to, at that window's alpha. Its template binds a click on it to <see cref="OnClickDarkModal"/>.
/// </summary>
public sealed class AntiDarkModal : AntiBaseObject
{
    public Image? darkImage;

    [NonSerialized]
    public AntiWindow? bindWindow;

    private int _currentDepth;

    /// <summary>Its sibling index after the last placement.</summary>
    public int CurrentDepth => _currentDepth;

    /// <summary>Lies down directly below <paramref name="window"/> (which moves up by one) at its alpha.</summary>
    public void Show(AntiWindow window)
    {
        bindWindow = window;
        sceneObject.SetActive(true);
        var layer = window.transform.parent;
        if (transform.parent != layer)
        {
            transform.SetParent(layer, worldPositionStays: false);
        }

        transform.SetAsLastSibling();
        transform.SetSiblingIndex(window.transform.GetSiblingIndex());
        _currentDepth = transform.GetSiblingIndex();
        if (darkImage is not null && darkImage.color.a != window.modalAlpha)
        {
            var color = darkImage.color;
            darkImage.color = new Color(color.r, color.g, color.b, window.modalAlpha);
        }
    }

    public void Close()
    {
        bindWindow = null;
        sceneObject.SetActive(false);
    }

    /// <summary>A tap on the backdrop, for the window it lies under.</summary>
    public void OnClickDarkModal()
    {
        if (IsAlive(bindWindow))
        {
            bindWindow!.ClickDarkModal();
        }
    }
}
