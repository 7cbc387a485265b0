using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.UI.Adaptation;

/// <summary>
/// Frames a screen with the border picture drawn for the screen's shape class: when it wakes, its
/// image takes the sprite of the first entry of that class (none when no entry has it) at its
/// native size. Without a sprite the image is switched off, since an image without one would cover
/// the screen in its plain colour. It is done once; a later change of the screen's size is not followed.
/// </summary>
public class DarkBorderAdaptation : BaseObject
{
#pragma warning disable CS0649 // set from template data
    [SerializeField] private DarkBorderAdaptationConfig[] _config = [];
#pragma warning restore CS0649

    protected override void OnAwake()
    {
        base.OnAwake();
        var image = GetComponent<Image>();
        if (image is null)
        {
            return;
        }

        var sprite = SpriteFor(AspectRatioUtility.Ration);
        image.sprite = sprite;
        image.enabled = sprite is not null;
        image.SetNativeSize();
    }

    private Sprite? SpriteFor(EAspectRatio ratio)
    {
        foreach (var entry in _config)
        {
            if (entry.ratio == ratio)
            {
                return entry.sprite;
            }
        }

        return null;
    }
}
