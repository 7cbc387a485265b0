using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames.Arrows;

/// <summary>
/// An arrow of <see cref="G4DoorGame"/>: each click turns it a quarter turn clockwise in 0.3 s and,
/// when the turn ends, posts "G4DoorGame_RotateComplete" on the panels' event centre. Clicks during
/// a turn are ignored (the item base still plays its click sound). A scene load sets the arrow's
/// rotation for its authored direction, as an edit of the field would.
/// </summary>
public class G4DoorGameItem : ClickableGameItem
{
    private const float TurnTime = 0.3f;

    public enum EDirection
    {
        Up = 1,
        Right = 2,
        Down = 3,
        Left = 4,
    }

    /// <summary>The arrow's renderer, whose object turns.</summary>
    public SpriteRenderer? sp;

    public EDirection direction = EDirection.Up;

    /// <summary>The sound of an accepted click; empty is silent.</summary>
    public string audio = string.Empty;

    private bool _busy;

    /// <summary>True while the arrow turns.</summary>
    public bool IsBusy => _busy;

    /// <summary>The angle about z of a direction: up 0, right −90, down −180, left 90; any other value 0.</summary>
    public static float AngleOf(EDirection dir) => dir switch
    {
        EDirection.Right => -90f,
        EDirection.Down => -180f,
        EDirection.Left => 90f,
        _ => 0f,
    };

    /// <summary>The direction after <paramref name="dir"/>, clockwise: after left comes up.</summary>
    public static EDirection Next(EDirection dir) => Enum.IsDefined(dir + 1) ? dir + 1 : EDirection.Up;

    public void RotateToNextDirection() => RotateToDirection(Next(direction));

    /// <summary>Turns the arrow the shortest way to the direction; nothing while it turns.</summary>
    public void RotateToDirection(EDirection dir)
    {
        if (_busy || sp is null)
        {
            return;
        }

        _busy = true;
        var arrow = sp.transform;
        Tween.Kill(arrow);
        direction = dir;
        arrow.LocalRotateTo(AngleOf(dir), TurnTime, RotateMode.Shortest).OnComplete(TurnEnded);
    }

    /// <summary>Sets the direction and the rotation at once, with no event.</summary>
    public void SetDirection(EDirection dir)
    {
        direction = dir;
        if (sp is not null)
        {
            sp.transform.localEulerAngles = new System.Numerics.Vector3(0f, 0f, AngleOf(dir));
        }
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (_busy)
        {
            return;
        }

        if (!string.IsNullOrEmpty(audio))
        {
            Visitor.Audio?.Sound.Play(audio);
        }

        RotateToNextDirection();
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        SetDirection(direction);
    }

    private void TurnEnded()
    {
        _busy = false;
        MiniGame.PostEvent(G4DoorGame.EventName.RotateComplete);
    }
}
