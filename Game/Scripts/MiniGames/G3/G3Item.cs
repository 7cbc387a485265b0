using Engine;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A block of the sliding-block door, on the cell <see cref="row"/>, <see cref="col"/> (kept by the
/// board), chained to its neighbours by its head and tail lines. It shows the sprite of its colour when
/// it starts; the validate notice (once after a load, standing in for the editor) also sets the sprite
/// and stands the block on its cell's point.
/// </summary>
public class G3Item : LineConnectObject
{
    public SpriteRenderer? spriteRenderer;

    /// <summary>The sprite of each colour.</summary>
    public BlockInfo[] blocks = [];

    /// <summary>The cell positions, for standing the block on its cell.</summary>
    public G3ItemLayout? layout;

    public int row;

    public int col;

    public EBlockColor defaultColor = EBlockColor.Red;

    private G3Item? _headItem;
    private G3Item? _tailItem;
    private bool _linksKnown;
    private Tween? _scaleTween;

    /// <summary>The block colours.</summary>
    public enum EBlockColor
    {
        Red = 1,
        Green = 2,
        Blue = 3,
    }

    /// <summary>The block at the start of the head line; none without one.</summary>
    public G3Item? HeadItem
    {
        get
        {
            FindLinks();
            return _headItem;
        }
    }

    /// <summary>The block at the end of the tail line; none without one.</summary>
    public G3Item? TailItem
    {
        get
        {
            FindLinks();
            return _tailItem;
        }
    }

    /// <summary>Shows the sprite of <see cref="defaultColor"/>.</summary>
    public void RefreshBlockColor()
    {
        if (spriteRenderer is not null && GetInfo(defaultColor) is { } info)
        {
            spriteRenderer.sprite = info.sprite;
        }
    }

    /// <summary>Stands the block on its cell's point, when the layout has that cell.</summary>
    public void RefreshPosition()
    {
        if (layout?.Get(row, col) is { } point)
        {
            transform.position = point.position;
        }
    }

    /// <summary>The first sprite entry of the colour; none when there is none.</summary>
    public BlockInfo? GetInfo(EBlockColor color)
    {
        foreach (var block in blocks)
        {
            if (block.color == color)
            {
                return block;
            }
        }

        return null;
    }

    /// <summary>Tweens the block's scale to the value, replacing its previous scale tween (its slide goes on).</summary>
    public void ScaleTo(float scale, float duration)
    {
        _scaleTween?.Kill();
        _scaleTween = transform.ScaleTo(scale, duration);
    }

    protected override void OnStart()
    {
        base.OnStart();
        RefreshBlockColor();
    }

    protected override void OnValidate()
    {
        RefreshBlockColor();
        RefreshPosition();
    }

    protected override void OnLineChange()
    {
        base.OnLineChange();
        _linksKnown = false;
        FindLinks();
    }

    private void FindLinks()
    {
        if (_linksKnown)
        {
            return;
        }

        _linksKnown = true;
        var head = HeadObject;
        var tail = TailObject;
        _headItem = IsAlive(head) ? head.GetComponent<G3Item>() : null;
        _tailItem = IsAlive(tail) ? tail.GetComponent<G3Item>() : null;
    }

    /// <summary>The sprite of one colour.</summary>
    [Serializable]
    public class BlockInfo
    {
        public EBlockColor color = EBlockColor.Red;

        public Sprite? sprite;
    }
}
