using Engine;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>
/// A button that shows one sprite per state on its sprite renderer; a state without a sprite shows
/// <see cref="normalSprite"/>. The renderer is written only when its sprite changes.
/// </summary>
public class TarnUIButton : BaseTarnUIButton
{
    public SpriteRenderer? spRender;

    public Sprite? normalSprite;

    public Sprite? hoverSprite;

    public Sprite? pressedSprite;

    public Sprite? disabledSprite;

    protected override void OnSetStateHandle(State state, bool immediate)
    {
        if (!IsAlive(spRender))
        {
            return;
        }

        var shown = SpriteOf(state);
        if (spRender.sprite != shown)
        {
            spRender.sprite = shown;
        }
    }

    /// <summary>The sprite shown in <paramref name="state"/>: its own, or <see cref="normalSprite"/> when it has none.</summary>
    protected Sprite? SpriteOf(State state) => state switch
    {
        State.Hover => hoverSprite,
        State.Pressed => pressedSprite,
        State.Disabled => disabledSprite,
        _ => null,
    } ?? normalSprite;
}
