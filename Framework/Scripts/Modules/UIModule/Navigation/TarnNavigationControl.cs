using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.UIModule.Navigation;

/// <summary>
/// The process-wide hover-navigation control: it holds the hovered <see cref="TarnNavigationItem"/>
/// and moves the hover to an item's neighbour. It reads no input: the caller maps its keys or pad
/// to the moves and to the hovered item's press. A change of the hover first clears it and
/// notifies the old item, then sets it and notifies the new one; each notice raises the item's own
/// <see cref="TarnNavigationItem.OnNavigationChanged"/>, its hover hook, then this control's
/// <see cref="OnNavigationChanged"/>, so one change raises that list twice, the first time while
/// nothing is hovered. A new engine run starts with nothing hovered.
/// </summary>
public class TarnNavigationControl
{
    private static TarnNavigationControl? _instance;

    private PerRun<TarnNavigationItem> _currentHoverItem;

    /// <summary>The one instance, made on first read.</summary>
    public static TarnNavigationControl Instance => _instance ??= new TarnNavigationControl();

    /// <summary>Raised on every notice of a change of the hovered item (twice per change).</summary>
    public event Action? OnNavigationChanged;

    /// <summary>The hovered item, or null.</summary>
    public TarnNavigationItem? CurrentHoverItem => _currentHoverItem.Value;

    /// <summary>False for null; otherwise whether the item is the hovered one.</summary>
    public bool IsHover(TarnNavigationItem? item) => item is not null && ReferenceEquals(item, CurrentHoverItem);

    /// <summary>Hovers the item, notifying the old one and then the new one; null and the hovered item itself change nothing.</summary>
    public void SetHover(TarnNavigationItem? item)
    {
        if (item is null || IsHover(item))
        {
            return;
        }

        var old = CurrentHoverItem;
        _currentHoverItem.Value = null;
        Notify(old);
        _currentHoverItem.Value = item;
        Notify(item);
    }

    /// <summary>Clears the hover; the old item, when there was one, and this control's listeners are notified.</summary>
    public void CleanHover()
    {
        var old = CurrentHoverItem;
        _currentHoverItem.Value = null;
        Notify(old);
    }

    /// <summary>An item that leaves (is disabled): when it is hovered, the hover is cleared and only this control's listeners hear it.</summary>
    public void ExitItem(TarnNavigationItem? item)
    {
        if (!IsHover(item))
        {
            return;
        }

        _currentHoverItem.Value = null;
        OnNavigationChanged?.Invoke();
    }

    public void MoveLeft() => Move(TarnDirection.left);

    public void MoveRight() => Move(TarnDirection.right);

    public void MoveUp() => Move(TarnDirection.up);

    public void MoveDown() => Move(TarnDirection.down);

    /// <summary>One move: the first flag set, in the order left, right, up, down.</summary>
    public void Move(bool left, bool right, bool up, bool down)
    {
        var direction = left ? TarnDirection.left
            : right ? TarnDirection.right
            : up ? TarnDirection.up
            : down ? TarnDirection.down
            : TarnDirection.none;
        Move(direction);
    }

    /// <summary>Hovers the hovered item's neighbour in that direction; nothing when nothing is hovered, for <see cref="TarnDirection.none"/> or without a neighbour.</summary>
    public void Move(TarnDirection dir)
    {
        if (dir != TarnDirection.none)
        {
            CurrentHoverItem?.Internal_Move(dir);
        }
    }

    /// <summary>The component of type <typeparamref name="T"/> on the hovered item's object; null when nothing is hovered.</summary>
    public T? GetHoverItem<T>() where T : class
    {
        var item = CurrentHoverItem;
        return EngineObject.IsAlive(item) ? item.GetComponent<T>() : null;
    }

    private void Notify(TarnNavigationItem? item)
    {
        if (EngineObject.IsAlive(item))
        {
            item.Internal_HoverStateChanged();
        }

        OnNavigationChanged?.Invoke();
    }
}
