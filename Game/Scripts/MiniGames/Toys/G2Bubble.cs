using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;

namespace Tarn.Game.MiniGames;

/// <summary>
/// One soap bubble of the bubble toy, drawn by <see cref="anim"/>; its collider (on its own object)
/// takes taps only while it flies. A tap on a flying bubble bursts it: the burst animation plays on
/// the track of its colour, the count shared by all bubbles grows, <see cref="game"/> sounds the
/// colour, and "ClickBubble" is posted with the count. The count starts over in a new engine run and
/// whenever a bubble is destroyed (leaving the scene).
/// </summary>
public class G2Bubble : ClickableGameItem
{
    [Flags]
    public enum EBubbleColor
    {
        Blue = 2,
        Green = 4,
        Orange = 8,
        Purple = 16,
        Yellow = 32,
    }

    public enum BubbleState
    {
        Wait = 1,
        Flying = 2,
        Explode = 3,
    }

    private static G2Counter? _counter;
    private static EngineContext? _counterRun;

    public G2BubbleGame? game;

    public SceneSkeleton? anim;

    public EBubbleColor color = EBubbleColor.Blue;

    public string explosionAnimName = string.Empty;

    private Collider2D? _bubbleCollider;

    private BubbleState _state = BubbleState.Wait;

    /// <summary>The count of player bursts, one for the whole engine run.</summary>
    public static G2Counter counter
    {
        get
        {
            if (!EngineRun.IsCurrent(ref _counterRun) || _counter is null)
            {
                _counter = new G2Counter();
            }

            return _counter;
        }
    }

    public BubbleState State => _state;

    /// <summary>The skeleton track of this bubble's burst: its colour's value.</summary>
    public int trackIndex => (int)color;

    /// <summary>Sets the bubble flying: its collider on, a finished burst cleared from its track.</summary>
    public void Blow()
    {
        SetCollider(true);
        anim?.AnimationState?.ClearTrack(trackIndex);
        _state = BubbleState.Flying;
    }

    /// <summary>Back to waiting, untappable; the skeleton is left as it is.</summary>
    public new void Reset()
    {
        _state = BubbleState.Wait;
        SetCollider(false);
    }

    /// <summary>The player's burst: counted, sounded and posted once.</summary>
    public void Explosion()
    {
        _state = BubbleState.Explode;
        SetCollider(false);
        anim?.AnimationState?.SetAnimation(trackIndex, explosionAnimName, false);
        counter.CountOnce();
        game?.OnPlayerExplosion(color);
        Visitor.EventCenter.PostEvent(EventConst.ClickBubble, counter.Count);
    }

    /// <summary>The bubble burst by itself in its flight: it is gone, so it takes no more taps. Counts and sounds nothing.</summary>
    public void BurstByItself()
    {
        if (_state == BubbleState.Flying)
        {
            _state = BubbleState.Explode;
            SetCollider(false);
        }
    }

    /// <summary>A tap handler to bind in the scene: bursts the bubble while it flies.</summary>
    public void OnClickBubble()
    {
        if (_state == BubbleState.Flying)
        {
            Explosion();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _bubbleCollider = GetComponent<Collider2D>();
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        OnClickBubble();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        counter.Reset();
    }

    private void SetCollider(bool on)
    {
        if (IsAlive(_bubbleCollider))
        {
            _bubbleCollider.enabled = on;
        }
    }
}
