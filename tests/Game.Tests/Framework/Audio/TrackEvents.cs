using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.Audio.Tracks;

namespace Game.Tests.Framework.Audio;

/// <summary>Listens to a track's "START", "COMPLETE" and "STOP" and writes down each name it hears, checking the payload is the track.</summary>
public sealed class TrackEvents
{
    private readonly SoundTrack track;

    public TrackEvents(SoundTrack track)
    {
        this.track = track;
        track.AddListener<SoundTrack>(EventName.START, OnStart);
        track.AddListener<SoundTrack>(EventName.COMPLETE, OnComplete);
        track.AddListener<SoundTrack>(EventName.STOP, OnStop);
    }

    public List<string> Heard { get; } = new();

    private void OnStart(SoundTrack sender) => Write(EventName.START, sender);

    private void OnComplete(SoundTrack sender) => Write(EventName.COMPLETE, sender);

    private void OnStop(SoundTrack sender) => Write(EventName.STOP, sender);

    private void Write(string name, SoundTrack sender)
    {
        Assert.Same(track, sender);
        Heard.Add(name);
    }
}
