using Tarn.Framework.Core;

namespace Tarn.Game.UI.Tabs;

/// <summary>
/// Keeps at most one of its tab buttons selected: when a registered button's state is written, the
/// selection before it is forced off (raising that button's own events first) and the written button
/// becomes the selection. A button that leaves the group while selected stays its selection.
/// </summary>
public class TabButtonGroup : BaseObject
{
    private readonly List<TabButton> _buttons = new();
    private TabButton? _select;

    /// <summary>The selected button, or null.</summary>
    public TabButton? Select => _select;

    /// <summary>The registered buttons, in the order they registered.</summary>
    public IReadOnlyList<TabButton> Buttons => _buttons;

    /// <summary>Listens to the button; the first selected button to register becomes the selection. A second registration does nothing.</summary>
    public void Register(TabButton btn)
    {
        if (_buttons.Contains(btn))
        {
            return;
        }

        if (_select is null && btn.Selected)
        {
            _select = btn;
        }

        btn.onValueChange.AddListener(OnValueChange);
        _buttons.Add(btn);
    }

    public void UnRegister(TabButton btn)
    {
        if (_buttons.Remove(btn))
        {
            btn.onValueChange.RemoveListener(OnValueChange);
        }
    }

    private void OnValueChange(TabButton btn, bool select)
    {
        if (IsAlive(_select) && _select != btn)
        {
            _select!.ChangeState(false);
        }

        _select = btn;
    }
}
