using System.Numerics;
using Engine;

namespace Tarn.Game.MiniGames.Numbers;

/// <summary>
/// A number tile of <see cref="G6DoorGame"/>: each click counts it up 0, 1, 2, 3 and back to 0,
/// shows the digit object of its number, tells its groups and punches its scale. It shows its correct
/// look only while every group it belongs to is correct.
/// </summary>
public class G6Item : ClickableGameItem
{
    private const int MaxNumber = 3;

    public SpriteRenderer? stateSp;
    public Sprite? defaultSprite;
    public Sprite? correctSprite;

    /// <summary>Entry i is shown when the number is i.</summary>
    public SceneObject[] numObjs = [];

    /// <summary>Raised after every change of the number.</summary>
    public Action? OnValueChange;

    private readonly List<G6NumberGroup> _groups = new();
    private int _num;
    private bool _correct;

    /// <summary>The number shown; a value above 3 sets 0.</summary>
    public int Number
    {
        get => _num;
        set
        {
            _num = value <= MaxNumber ? value : 0;
            RefreshNumber();
        }
    }

    /// <summary>The tile shows its correct look.</summary>
    public bool Correct => _correct;

    public void RefreshNumber()
    {
        for (var i = 0; i < numObjs.Length; i++)
        {
            numObjs[i]?.SetActive(i == _num);
        }

        OnValueChange?.Invoke();
    }

    /// <summary>Shows the correct look when every group of the tile is correct (also with none), else the default look.</summary>
    public void RefreshState()
    {
        var correct = true;
        foreach (var group in _groups)
        {
            correct &= group.Correct;
        }

        if (correct == _correct)
        {
            return;
        }

        _correct = correct;
        if (stateSp is not null)
        {
            stateSp.sprite = correct ? correctSprite : defaultSprite;
        }
    }

    public void AddGroup(G6NumberGroup group)
    {
        if (!_groups.Contains(group))
        {
            _groups.Add(group);
        }
    }

    public void ClearGroup() => _groups.Clear();

    protected override void OnClicked()
    {
        base.OnClicked();
        Number = _num + 1 > MaxNumber ? 0 : _num + 1;
        Tween.Kill(transform);
        transform.localScale = Vector3.One;
        transform.PunchScale(new Vector3(0.1f), 0.5f, 1, 0.1f);
    }
}
