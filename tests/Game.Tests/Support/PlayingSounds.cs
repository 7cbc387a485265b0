using Tarn.Framework.Core;

namespace Game.Tests.Support;

/// <summary>The clips of the hub's sound tracks that play now, in the pool's order.</summary>
public static class PlayingSounds
{
    public static List<string> Names()
    {
        var names = new List<string>();
        if (Visitor.Audio is not { } audio)
        {
            return names;
        }

        foreach (var track in audio.Sound.AudioPool.ActiveObjects)
        {
            if (track.IsPlaying && track.AudioSource?.clip is { } clip)
            {
                names.Add(clip.name);
            }
        }

        return names;
    }
}
