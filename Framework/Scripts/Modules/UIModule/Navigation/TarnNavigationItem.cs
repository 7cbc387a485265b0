using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Collections;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Navigation;

/// <summary>
/// A scene object the hover can rest on. While enabled it is in <see cref="list"/>; disabling it
/// takes it out and, when it is hovered, clears the hover without notifying it. Its neighbour in a
/// direction is the explicit one when that is active and enabled; otherwise, when
/// <see cref="constraint"/> allows a search on that axis, the best-placed item of the same
/// <see cref="group"/> found by <see cref="Get"/>. Items whose constraint is
/// <see cref="Constraint.Explicit"/> are reached only through explicit links. The lists are shared
/// by every item and start empty in a new engine run; a search must not run inside another
/// search's callbacks.
/// </summary>
public class TarnNavigationItem : BaseObject
{
    public enum Constraint
    {
        /// <summary>Searches on both axes.</summary>
        None = 0,

        /// <summary>Searches up and down only.</summary>
        Vertical = 1,

        /// <summary>Searches left and right only.</summary>
        Horizontal = 2,

        /// <summary>Never searches and is never found: explicit links only.</summary>
        Explicit = 3,
    }

    /// <summary>The cosine of about 45 degrees: candidates further off the move's direction are never chosen.</summary>
    private const float MinimumAlignment = 0.707f;

    private const float NoLength = 0.00001f;

    /// <summary>How much the distance across a move counts against the distance along it.</summary>
    private const float AcrossWeight = 2f;

    private static PerRun<BetterList<TarnNavigationItem>> _list;

    private static PerRun<BetterList<TarnNavigationItem>> _tempList;

    public Constraint constraint = Constraint.Explicit;

    /// <summary>Items search only among items of the same group.</summary>
    public int group;

    public TarnNavigationItem? left;

    public TarnNavigationItem? right;

    public TarnNavigationItem? up;

    public TarnNavigationItem? down;

    /// <summary>Raised when this item gains or loses the hover, before <see cref="OnHoverChangedHandle"/>.</summary>
    public event Action? OnNavigationChanged;

    /// <summary>Every enabled item, in the order of enabling.</summary>
    public static BetterList<TarnNavigationItem> list => _list.Value ??= new BetterList<TarnNavigationItem>();

    /// <summary>The scratch list of one group's items that <see cref="GetList"/> fills.</summary>
    public static BetterList<TarnNavigationItem> tempList => _tempList.Value ??= new BetterList<TarnNavigationItem>();

    /// <summary>Whether this item is hovered.</summary>
    public bool IsHover => TarnNavigationControl.Instance.IsHover(this);

    public void HoverThis() => TarnNavigationControl.Instance.SetHover(this);

    public TarnNavigationItem? GetLeft() => Neighbour(TarnDirection.left);

    public TarnNavigationItem? GetRight() => Neighbour(TarnDirection.right);

    public TarnNavigationItem? GetUp() => Neighbour(TarnDirection.up);

    public TarnNavigationItem? GetDown() => Neighbour(TarnDirection.down);

    /// <summary>
    /// The best-placed item of this item's group in <paramref name="direction"/> (local to this
    /// item): not this item, not an <see cref="Constraint.Explicit"/> one, at most about 45 degrees
    /// off the direction. The score is the squared length of the local offset with x scaled by
    /// <paramref name="x"/> and y by <paramref name="y"/>; the lowest wins, and of equal scores the
    /// one later in <see cref="list"/>. Null when no item qualifies.
    /// </summary>
    public TarnNavigationItem? Get(Vector3 direction, float x, float y)
    {
        var worldDirection = transform.TransformDirection(direction);
        var centre = GetCenter(sceneObject);
        var candidates = GetList(group);
        TarnNavigationItem? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.size; i++)
        {
            var candidate = candidates.buffer![i];
            if (ReferenceEquals(candidate, this) || candidate.constraint == Constraint.Explicit)
            {
                continue;
            }

            var offset = GetCenter(candidate.sceneObject) - centre;
            var length = offset.Length();
            var along = length > NoLength ? offset / length : Vector3.Zero;
            if (Vector3.Dot(along, worldDirection) < MinimumAlignment)
            {
                continue;
            }

            var local = transform.InverseTransformDirection(offset);
            var score = Square(local.X * x) + Square(local.Y * y) + Square(local.Z);
            if (score <= bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        candidates.Clear();
        return best;
    }

    /// <summary>The item exists, is enabled and its object is active in the hierarchy.</summary>
    public static bool IsActive(TarnNavigationItem? item) => TarnTool.IsActive(item);

    /// <summary>Where an object counts as being for the search: its world position.</summary>
    public static Vector3 GetCenter(SceneObject target) => target.transform.position;

    /// <summary><see cref="tempList"/>, refilled with the items of <see cref="list"/> in <paramref name="group"/>, in their order.</summary>
    public static BetterList<TarnNavigationItem> GetList(int group)
    {
        var items = list;
        var scratch = tempList;
        scratch.Clear();
        for (var i = 0; i < items.size; i++)
        {
            if (items.buffer![i].group == group)
            {
                scratch.Add(items.buffer[i]);
            }
        }

        return scratch;
    }

    public void Internal_MoveLeft() => Internal_Move(TarnDirection.left);

    public void Internal_MoveRight() => Internal_Move(TarnDirection.right);

    public void Internal_MoveUp() => Internal_Move(TarnDirection.up);

    public void Internal_MoveDown() => Internal_Move(TarnDirection.down);

    /// <summary>The control's entry point: hovers this item's neighbour in that direction, when it has one.</summary>
    public void Internal_Move(TarnDirection direction)
    {
        var neighbour = Neighbour(direction);
        if (neighbour is not null)
        {
            TarnNavigationControl.Instance.SetHover(neighbour);
        }
    }

    /// <summary>The control's notice that this item gained or lost the hover: <see cref="OnNavigationChanged"/>, then the hook.</summary>
    public void Internal_HoverStateChanged()
    {
        OnNavigationChanged?.Invoke();
        OnHoverChangedHandle(true);
    }

    /// <summary>
    /// The hover moved to or away from this item (<paramref name="justNow"/> true; read
    /// <see cref="IsHover"/> to know which), or the item only refreshes its look (false).
    /// </summary>
    protected virtual void OnHoverChangedHandle(bool justNow)
    {
    }

    protected override void OnEnable() => list.Add(this);

    protected override void OnDisable()
    {
        list.Remove(this);
        TarnNavigationControl.Instance.ExitItem(this);
    }

    private static float Square(float value) => value * value;

    private TarnNavigationItem? Neighbour(TarnDirection direction)
    {
        var (linked, searches, local, x, y) = direction switch
        {
            TarnDirection.left => (left, SearchesAcross, -Vector3.UnitX, 1f, AcrossWeight),
            TarnDirection.right => (right, SearchesAcross, Vector3.UnitX, 1f, AcrossWeight),
            TarnDirection.up => (up, SearchesUpAndDown, Vector3.UnitY, AcrossWeight, 1f),
            TarnDirection.down => (down, SearchesUpAndDown, -Vector3.UnitY, AcrossWeight, 1f),
            _ => (null, false, Vector3.Zero, 0f, 0f),
        };
        if (IsActive(linked))
        {
            return linked;
        }

        return searches ? Get(local, x, y) : null;
    }

    private bool SearchesAcross => constraint is Constraint.None or Constraint.Horizontal;

    private bool SearchesUpAndDown => constraint is Constraint.None or Constraint.Vertical;
}
