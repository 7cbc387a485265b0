using Engine;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>
/// A <see cref="TarnUIButton"/> of a screen: it shows the sprite of each state on the UI image
/// <see cref="image"/> too, chosen as the sprite renderer's is. At wake an unset image is the one on
/// the button's own object, and an unset <see cref="TarnUIButton.normalSprite"/> is the sprite the
/// image shows then, so an instance that gives its image another sprite keeps it as its normal look.
/// The image is written only when its sprite changes.
/// </summary>
public class TarnUIImageButton : TarnUIButton
{
    public Image? image;

    protected override void OnAwake()
    {
        base.OnAwake();
        image ??= GetComponent<Image>();
        normalSprite ??= image?.sprite;
    }

    protected override void OnSetStateHandle(State state, bool immediate)
    {
        base.OnSetStateHandle(state, immediate);
        if (!IsAlive(image))
        {
            return;
        }

        var shown = SpriteOf(state);
        if (image.sprite != shown)
        {
            image.sprite = shown;
        }
    }
}
