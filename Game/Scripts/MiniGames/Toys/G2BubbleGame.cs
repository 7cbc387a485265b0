using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>
/// The bubble toy: blows its <see cref="bubbles"/> and puts them back, and sounds their bursts. While
/// blown it hears the named events of the bubbles' skeletons, each skeleton once: an event named
/// after a colour ("blue", "green", "orange", "purple", "yellow") is that colour's burst in the
/// flight, which ends its flying bubbles and plays the colour's sound unless the player already burst
/// that colour since the last blow or reset. Nothing is saved or unlocked.
/// </summary>
public partial class G2BubbleGame : BaseObject
{
    public G2Bubble[] bubbles = [];

    public BubbleAudioConfig[] audioConfigs = [];

    private readonly List<AnimationState> _heard = [];

    private G2Bubble.EBubbleColor _explodeBubbles;

    private Action<TrackEntry, SkeletonEvent>? _onBurstEvent;

    /// <summary>The colour an animation event names; 0 for any other name.</summary>
    public static G2Bubble.EBubbleColor FrameKey2Color(string frameKey) => frameKey switch
    {
        "blue" => G2Bubble.EBubbleColor.Blue,
        "green" => G2Bubble.EBubbleColor.Green,
        "orange" => G2Bubble.EBubbleColor.Orange,
        "purple" => G2Bubble.EBubbleColor.Purple,
        "yellow" => G2Bubble.EBubbleColor.Yellow,
        _ => 0,
    };

    /// <summary>Sets every bubble flying and listens to their skeletons' events (each skeleton once); forgets the player's bursts.</summary>
    public void BlowBubbles()
    {
        _onBurstEvent ??= OnBurstEvent;
        foreach (var bubble in bubbles)
        {
            if (!IsAlive(bubble))
            {
                continue;
            }

            bubble.Blow();
            if (bubble.anim?.AnimationState is { } state && !_heard.Contains(state))
            {
                state.Event += _onBurstEvent;
                _heard.Add(state);
            }
        }

        _explodeBubbles = 0;
    }

    /// <summary>Puts every bubble back to waiting, stops listening to the skeletons, forgets the player's bursts.</summary>
    public void ResetBubbles()
    {
        foreach (var bubble in bubbles)
        {
            if (IsAlive(bubble))
            {
                bubble.Reset();
            }
        }

        StopListening();
        _explodeBubbles = 0;
    }

    /// <summary>The player burst a bubble of <paramref name="color"/>: remembered, and its sound plays.</summary>
    public void OnPlayerExplosion(G2Bubble.EBubbleColor color)
    {
        _explodeBubbles |= color;
        PlayOnce(GetBubbleAudio(color));
    }

    /// <summary>Whether the player burst that colour since the last blow or reset.</summary>
    public bool PlayerExplode(G2Bubble.EBubbleColor color) => color != 0 && (_explodeBubbles & color) == color;

    /// <summary>The sound of the first entry of <see cref="audioConfigs"/> with that colour; "" when none.</summary>
    public string GetBubbleAudio(G2Bubble.EBubbleColor color)
    {
        foreach (var config in audioConfigs)
        {
            if (config is not null && config.color == color)
            {
                return config.audio ?? string.Empty;
            }
        }

        return string.Empty;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopListening();
    }

    private static void PlayOnce(string audio)
    {
        if (audio.Length > 0)
        {
            Visitor.Audio?.Sound.Play(audio);
        }
    }

    private void OnBurstEvent(TrackEntry entry, SkeletonEvent burst)
    {
        var color = FrameKey2Color(burst.Data.Name);
        foreach (var bubble in bubbles)
        {
            if (IsAlive(bubble) && bubble.color == color)
            {
                bubble.BurstByItself();
            }
        }

        if (!PlayerExplode(color))
        {
            PlayOnce(GetBubbleAudio(color));
        }
    }

    private void StopListening()
    {
        foreach (var state in _heard)
        {
            state.Event -= _onBurstEvent;
        }

        _heard.Clear();
    }
}
