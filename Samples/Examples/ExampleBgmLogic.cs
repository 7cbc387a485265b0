using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Audio.Tracks;
using Tarn.Framework.Modules.UIModule.Input;

namespace Tarn.Samples;

/// <summary>
/// The music sample over a panel: "PlayBtn" plays its audio id looping on its named music track;
/// "StopBtn", "PauseBtn" and "UnPauseBtn" act on the track it played, once there is one.
/// </summary>
public sealed class ExampleBgmLogic : TarnComponent
{
    private readonly string _audioId;
    private readonly string _trackName;
    private SoundTrack? _soundTrack;

    public ExampleBgmLogic(string audioId, string trackName)
    {
        _audioId = audioId;
        _trackName = trackName;
    }

    /// <summary>The track last played; null before the first play.</summary>
    public SoundTrack? SoundTrack => _soundTrack;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Bind("PlayBtn", Play);
        Bind("StopBtn", () => _soundTrack?.Stop());
        Bind("PauseBtn", () => _soundTrack?.Pause());
        Bind("UnPauseBtn", () => _soundTrack?.UnPause());
    }

    private void Bind(string path, Action handler) => GetComponent<TarnUIButton>(path)?.onClick.AddListener(handler);

    private void Play() => _soundTrack = Visitor.Audio!.Music.Play(_audioId, true, _trackName);
}
