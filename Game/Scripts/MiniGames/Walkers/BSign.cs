using System.Numerics;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A two-coloured sign of the walker puzzle, on the layer "MiniGameItem": a walker passes it while it
/// is green and is stopped by it while it is red. A flip takes 0.5 s (the old face grows, turns half
/// round and gives way to the new one, which settles), and during it the sign's collider is off, so
/// a walker touching it then is not stopped.
/// </summary>
public class BSign : BaseObject
{
    private const float Grown = 1.2f;

    public SpriteRenderer? greenSign;

    public SpriteRenderer? redSign;

    [SerializeField]
    private ESignState _originState = ESignState.Green;

    private ESignState _state;
    private Collider2D? _collider2D;
    private Sequence? _sequence;

    // Made once, so a flip allocates no delegate beyond its tweens.
    private Action? _swapFaces;
    private Action? _flipEnded;

    /// <summary>The colours of a sign.</summary>
    public enum ESignState
    {
        Green = 0,
        Red = 1,
    }

    public ESignState State => _state;

    /// <summary>The colour the sign starts with.</summary>
    public ESignState OriginState => _originState;

    /// <summary>Whether a walker may pass: the sign is green.</summary>
    public bool CanPass() => _state == ESignState.Green;

    /// <summary>Flips to the other colour: the state changes at once, the look over 0.5 s, the collider is off until then.</summary>
    public void ReverseState()
    {
        var oldSprite = SpriteOf(_state);
        _state = _state == ESignState.Green ? ESignState.Red : ESignState.Green;
        var newSprite = SpriteOf(_state);
        if (_collider2D is not null)
        {
            _collider2D.enabled = false;
        }

        _sequence?.Kill();
        if (oldSprite is null || newSprite is null)
        {
            FlipEnded();
            return;
        }

        newSprite.transform.localScale = new Vector3(Grown);
        _sequence = Tween.Sequence()
            .Append(oldSprite.transform.ScaleTo(new Vector3(Grown), 0.1f))
            .Append(oldSprite.transform.RotateTo(-180f, 0.3f, RotateMode.AddWorldZ))
            .AppendCallback(_swapFaces ??= SwapFaces)
            .Append(newSprite.transform.ScaleTo(Vector3.One, 0.1f))
            .AppendCallback(_flipEnded ??= FlipEnded)
            .SetTarget(this);
    }

    /// <summary>Flips back when the sign is not in its start colour; hides the engine's editor-only hook.</summary>
    public new void Reset()
    {
        if (_state != _originState)
        {
            ReverseState();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        _collider2D = GetComponent<CircleCollider2D>();
        _state = _originState;
        Refresh();
    }

    private static void Rest(SpriteRenderer? face)
    {
        if (face is not null)
        {
            face.transform.localScale = Vector3.One;
            face.transform.localRotation = Quaternion.Identity;
        }
    }

    private SpriteRenderer? SpriteOf(ESignState state) => state == ESignState.Green ? greenSign : redSign;

    /// <summary>Half-way through a flip: the old face goes, the new one shows.</summary>
    private void SwapFaces()
    {
        var shown = SpriteOf(_state);
        var hidden = SpriteOf(_state == ESignState.Green ? ESignState.Red : ESignState.Green);
        hidden?.sceneObject.SetActive(false);
        shown?.sceneObject.SetActive(true);
    }

    private void FlipEnded()
    {
        _sequence = null;
        Refresh();
    }

    /// <summary>Both faces at rest, the collider on, only the current colour shown.</summary>
    private void Refresh()
    {
        Rest(greenSign);
        Rest(redSign);
        if (_collider2D is not null)
        {
            _collider2D.enabled = true;
        }

        greenSign?.sceneObject.SetActive(_state == ESignState.Green);
        redSign?.sceneObject.SetActive(_state == ESignState.Red);
    }
}
