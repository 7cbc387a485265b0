using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.UI.Tabs;

/// <summary>
/// A two-state image button for tabs. A left click or a submit presses it: it flips its state, shows
/// the state's sprite and page, then raises <see cref="onClick"/>; the selected button of a group
/// ignores presses. Every write of the state raises <see cref="onValueChange"/> first, which is how
/// its <see cref="TabButtonGroup"/> forces the old selection off. The pressed and normal sprites show
/// between a left press and its release. Registered with its group from its wake and while enabled;
/// it refreshes once when started, so each page begins shown or hidden by the template's state.
/// </summary>
public class TabButton : BaseObject, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, ISubmitHandler
{
    public const string GraphicInvalidLine = "Graphic Is Invalid!";
    public const string EnableSpriteInvalidLine = "Toggle Button Enable Sprite Is Invalid!";
    public const string DisableSpriteInvalidLine = "Toggle Button Disable Sprite Is Invalid!";

#pragma warning disable CS0649 // set from template data
    [SerializeField] private Image? _graphic;
    [SerializeField] private Sprite? _normalSprite;
    [SerializeField] private Sprite? _pressedSprite;
    [SerializeField] private Sprite? _enableSprite;
    [SerializeField] private Sprite? _disableSprite;
    [SerializeField] private bool _selected = true;
    [SerializeField] private TabButtonGroup? _group;
    [SerializeField] private TabView? _targetView;
#pragma warning restore CS0649
    [SerializeField] private TabButtonClickEvent _onClick = new();
    [SerializeField] private TabButtonClickEvent _onValueChange = new();

    /// <summary>The state; writing it raises <see cref="onValueChange"/>, also with the value it already has.</summary>
    public bool Selected
    {
        get => _selected;
        private set
        {
            _selected = value;
            _onValueChange.Invoke(this, value);
        }
    }

    /// <summary>Raised after a press or a forced change, with the new state.</summary>
    public TabButtonClickEvent onClick
    {
        get => _onClick;
        set => _onClick = value;
    }

    /// <summary>Raised whenever the state is written, with the written state.</summary>
    public TabButtonClickEvent onValueChange
    {
        get => _onValueChange;
        set => _onValueChange = value;
    }

    /// <summary>Sets the state from code: the same state does nothing; otherwise as a press, without the group's check.</summary>
    public void ChangeState(bool selected)
    {
        if (selected == _selected)
        {
            return;
        }

        Selected = selected;
        Refresh();
        _onClick.Invoke(this, selected);
    }

    /// <summary>Shows the state's sprite and the page: shown while selected, hidden otherwise. Without a graphic it logs and touches nothing.</summary>
    public virtual void Refresh()
    {
        if (!IsAlive(_graphic))
        {
            Log.Error(GraphicInvalidLine, this);
            return;
        }

        _graphic!.sprite = _selected ? _enableSprite : _disableSprite;
        if (!IsAlive(_targetView))
        {
            return;
        }

        if (_selected)
        {
            _targetView!.Show();
        }
        else
        {
            _targetView!.Hide();
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (TouchUtility.IsLeftMouseClick(eventData))
        {
            Press();
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (TouchUtility.IsLeftMouseClick(eventData))
        {
            ShowSprite(_pressedSprite);
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (TouchUtility.IsLeftMouseClick(eventData))
        {
            ShowSprite(_normalSprite);
        }
    }

    /// <summary>Keys and pads press it whatever the device.</summary>
    public virtual void OnSubmit(BaseEventData eventData) => Press();

    protected override void OnAwake()
    {
        base.OnAwake();
        if (_enableSprite is null)
        {
            Log.Error(EnableSpriteInvalidLine, this);
        }

        if (_disableSprite is null)
        {
            Log.Error(DisableSpriteInvalidLine, this);
        }

        RegisterWithGroup();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterWithGroup();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsAlive(_group))
        {
            _group!.UnRegister(this);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }

    private void Press()
    {
        if (IsAlive(_group) && _group!.Select == this && _selected)
        {
            return;
        }

        Selected = !_selected;
        Refresh();
        _onClick.Invoke(this, _selected);
    }

    private void RegisterWithGroup()
    {
        if (IsAlive(_group))
        {
            _group!.Register(this);
        }
    }

    private void ShowSprite(Sprite? sprite)
    {
        if (sprite is not null && IsAlive(_graphic))
        {
            _graphic!.sprite = sprite;
        }
    }

    /// <summary>
    /// The tab button's event: an event list of <see cref="TabButtonClickArgs"/>, which templates bind
    /// like any event list, with listeners of (button, state) for code on top.
    /// </summary>
    public class TabButtonClickEvent : EventList<TabButtonClickArgs>
    {
        private readonly List<(Action<TabButton, bool> Listener, Action<TabButtonClickArgs> Adapter)> _pairs = new();

        public void AddListener(Action<TabButton, bool> listener)
        {
            ArgumentNullException.ThrowIfNull(listener);
            Action<TabButtonClickArgs> adapter = args => listener(args.Button, args.Selected);
            _pairs.Add((listener, adapter));
            AddListener(adapter);
        }

        /// <summary>Removes the earliest added copy of <paramref name="listener"/>.</summary>
        public void RemoveListener(Action<TabButton, bool> listener)
        {
            var at = _pairs.FindIndex(pair => pair.Listener == listener);
            if (at < 0)
            {
                return;
            }

            RemoveListener(_pairs[at].Adapter);
            _pairs.RemoveAt(at);
        }

        public void Invoke(TabButton button, bool selected) => Invoke(new TabButtonClickArgs(button, selected));
    }
}
