using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Props;

namespace Tarn.Game.UI.Props;

/// <summary>
/// One prop slot of a <see cref="PropBar"/>: the prop's icon, hidden from its wake until the sprite
/// of its row has loaded, and the animations of the icon (pop-in, grow when selected, shrink back
/// when released). A left click calls the click listeners with the slot; down and up do nothing.
/// The icon keeps the template's scale until its first animation.
/// </summary>
public class PropItem : LayoutItem, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The prefix of the icon resources.</summary>
    public const string UIIconRootPath = ViewExt.PropIconFolder;

    private const float ShowGrowTime = 0.5f;
    private const float ShowSettleTime = 0.2f;
    private const float SelectTime = 0.3f;
    private const float FadeTime = 0.3f;

    /// <summary>The icon's resting scale; z stays 1 so the icon's matrix keeps its inverse.</summary>
    public static readonly Vector3 IconDefaultScale = new(0.7f, 0.7f, 1f);

    [SerializeField]
    private Image? _icon = null;

    private PropVO _data = new();
    private Action<PropItem>? _onClick;
    private Sequence? _sequence;

    /// <summary>The prop's table row; an empty row until <see cref="SetData"/>.</summary>
    public PropVO Data => _data;

    /// <summary>The icon image the template set.</summary>
    public Image? Icon => _icon;

    /// <summary>Stores the row, starts loading its icon and, when asked, pops the icon in.</summary>
    public void SetData(PropVO row, bool playTween)
    {
        _data = row;
        Refresh();
        if (playTween)
        {
            PlayShowTween();
        }
    }

    /// <summary>Loads the row's icon (not awaited); once it arrives, the icon takes it at its native size and shows.</summary>
    public void Refresh() => LoadIconAsync().Forget();

    /// <summary>Grows the icon to full scale over 0.5 s, then settles it back to the resting scale over 0.2 s.</summary>
    public void PlayShowTween()
    {
        if (_icon is null)
        {
            return;
        }

        _sequence?.Kill();
        _sequence = Tween.Sequence()
            .Append(_icon.transform.ScaleTo(Vector3.One, ShowGrowTime))
            .Append(_icon.transform.ScaleTo(IconDefaultScale, ShowSettleTime));
    }

    /// <summary>Ends the pop-in and grows the icon to full scale over 0.3 s.</summary>
    public void OnSelect() => ScaleIcon(Vector3.One);

    /// <summary>Ends the pop-in and shrinks the icon to its resting scale over 0.3 s.</summary>
    public void OnUnselect() => ScaleIcon(IconDefaultScale);

    /// <summary>Stops the icon's colour tweens and fades its alpha to <paramref name="value"/> over 0.3 s.</summary>
    public void SetAlpha(float value)
    {
        if (_icon is null)
        {
            return;
        }

        Tween.Kill(_icon);
        _icon.FadeTo(value, FadeTime);
    }

    public void AddClickListener(Action<PropItem> callback) => _onClick += callback;

    public void RemoveClickListener(Action<PropItem> callback) => _onClick -= callback;

    /// <summary>Whether the event comes from the left button (touches arrive as the left button).</summary>
    public bool IsLeftMouse(PointerEventData eventData) => eventData.button == PointerButton.Left;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsLeftMouse(eventData))
        {
            OnClick();
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
    }

    /// <summary>Calls the click listeners with this slot.</summary>
    public virtual void OnClick() => _onClick?.Invoke(this);

    protected override void Awake()
    {
        base.Awake();
        if (_icon is not null && _icon.sprite is null)
        {
            _icon.sceneObject.SetActive(false);
        }
    }

    private void ScaleIcon(Vector3 scale)
    {
        _sequence?.Kill();
        _sequence = null;
        _icon?.transform.ScaleTo(scale, SelectTime);
    }

    private async Task LoadIconAsync()
    {
        var views = Visitor.View ?? throw new InvalidOperationException("Visitor.View is not set: the launcher stores the view manager before a prop bar starts.");
        var sprite = await views.LoadIconAsync(UIIconRootPath + _data.UIIcon);
        if (!EngineObject.IsAlive(_icon))
        {
            return;
        }

        _icon.sprite = sprite;
        _icon.SetNativeSize();
        _icon.sceneObject.SetActive(true);
    }
}
