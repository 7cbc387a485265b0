namespace Engine;

/// <summary>
/// Plays a clip through the engine's mixer, plus any number of one-shots on voices of their own.
/// Playback follows real time: the time scale never changes it. The source's state is kept here on
/// the main thread and caught up each frame from the mixer's snapshot (position, end of a clip), so
/// a change is visible at once and the mixer's report is taken only once it has seen that change.
/// Disabling the component, deactivating or destroying its object stops it.
/// </summary>
public sealed class AudioSource : Behaviour, ISerializationNotices
{
    private const float MinPitch = 0.1f;
    private const float MaxPitch = 3f;

    private readonly AudioServices services;

    // The data fields scene files and copies carry; the properties below are their checked faces.
    [SerializeField]
    private AudioClip? clipValue;

    [SerializeField]
    private float volumeValue = 1f;

    [SerializeField]
    private float pitchValue = 1f;

    [SerializeField]
    private bool loopValue;

    [SerializeField]
    private bool muteValue;

    [SerializeField]
    private bool playOnAwakeValue = true;

    private PlayState state;

    /// <summary>The main voice's position in sample frames of the clip; while stopped, where the next play starts.</summary>
    private double position;

    /// <summary>Counts the main-voice commands sent, to recognise the snapshots that already include the last one.</summary>
    private int version;

    /// <summary>What the mixer was last told of volume, pitch, mute and loop.</summary>
    private ChannelSettings sentSettings = ChannelSettings.Default;

    /// <summary>Set by the destroy notice: the source no longer holds its clip for anyone counting users.</summary>
    private bool letGo;

    public AudioSource()
    {
        services = sceneObject.Context.Audio;
        services.AddSource(this);
    }

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>The clip of the main voice; giving another clip stops the main voice (one-shots go on).</summary>
    public AudioClip? clip
    {
        get => IsDestroyed ? null : clipValue;
        set
        {
            if (IsDestroyed || clipValue == value)
                return;
            var previous = clipValue;
            if (state != PlayState.Stopped)
                SendMain(MixerCommandKind.StopMain);
            state = PlayState.Stopped;
            position = 0d;
            clipValue = value;
            if (previous is not null)
                services.Released(previous);
        }
    }

    /// <summary>True while the main voice plays: false while paused and once a clip that does not loop has ended.</summary>
    public bool isPlaying => !IsDestroyed && state == PlayState.Playing;

    /// <summary>Seconds into the clip; setting it seeks, kept inside [0, length).</summary>
    public float time
    {
        get => clipValue is { } c && !IsDestroyed ? (float)(position / c.frequency) : 0f;
        set
        {
            if (IsDestroyed || clipValue is not { } c)
                return;
            var frames = float.IsNaN(value) ? 0d : Math.Clamp(value * (double)c.frequency, 0d, Math.Max(c.samples - 1, 0));
            position = frames;
            if (state != PlayState.Stopped)
                SendMain(MixerCommandKind.Seek, at: frames);
        }
    }

    /// <summary>In [0, 1]; NaN reads as 1.</summary>
    public float volume
    {
        get => volumeValue;
        set => ChangeSettings(() => volumeValue = AudioGain.Clamp(value));
    }

    /// <summary>The playback rate: 2 plays twice as fast (and an octave higher); kept inside [0.1, 3], NaN reads as 1.</summary>
    public float pitch
    {
        get => pitchValue;
        set => ChangeSettings(() => pitchValue = ClampPitch(value));
    }

    public bool loop
    {
        get => loopValue;
        set => ChangeSettings(() => loopValue = value);
    }

    /// <summary>Silences the source while its voices go on moving.</summary>
    public bool mute
    {
        get => muteValue;
        set => ChangeSettings(() => muteValue = value);
    }

    /// <summary>Plays the clip whenever the component is enabled.</summary>
    public bool playOnAwake
    {
        get => playOnAwakeValue;
        set => playOnAwakeValue = value;
    }

    /// <summary>Starts the clip: from the position set while stopped, otherwise from the beginning.</summary>
    public void Play()
    {
        if (CanPlay())
            StartMain();
    }

    /// <summary>Ends the main voice and every one-shot; the position goes back to 0.</summary>
    public void Stop()
    {
        if (IsDestroyed)
            return;
        SendMain(MixerCommandKind.StopAll);
        state = PlayState.Stopped;
        position = 0d;
    }

    /// <summary>Holds the main voice and the one-shots where they are.</summary>
    public void Pause()
    {
        if (IsDestroyed || state != PlayState.Playing)
            return;
        SendMain(MixerCommandKind.Pause);
        state = PlayState.Paused;
    }

    public void UnPause()
    {
        if (IsDestroyed || state != PlayState.Paused)
            return;
        SendMain(MixerCommandKind.Resume);
        state = PlayState.Playing;
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once on a voice of its own, at this source's volume times the scale; <see cref="clip"/> is left alone.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null || !CanPlay() || oneShotClip.AcquireData() is not { } data)
            return;
        services.Mixer.Send(new MixerCommand(MixerCommandKind.OneShot, InstanceId, Data: data, Scale: AudioGain.Clamp(volumeScale)));
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
            StartMain();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        letGo = true;
        if (clipValue is not null)
            services.Released(clipValue);
    }

    /// <summary>Whether this source counts as a user of <paramref name="candidate"/>.</summary>
    internal bool Holds(AudioClip candidate) => !letGo && !IsDestroyed && clipValue == candidate;

    /// <summary>Frame step 12: takes the mixer's report once it includes the last command sent.</summary>
    internal void TakeSnapshot(MixerSnapshot snapshot)
    {
        if (state == PlayState.Stopped || !snapshot.TryGet(InstanceId, out var report) || report.Version != version)
            return;
        if (report.MainActive)
        {
            position = report.Position;
            return;
        }
        state = PlayState.Stopped;
        position = 0d;
    }

    private bool CanPlay()
    {
        if (IsDestroyed)
            return false;
        if (isActiveAndEnabled)
            return true;
        Log.Warning("An audio source cannot play while it is disabled or its object is inactive.", this);
        return false;
    }

    private void StartMain()
    {
        if (clipValue?.AcquireData() is not { } data)
        {
            if (state != PlayState.Stopped)
                SendMain(MixerCommandKind.StopMain);
            state = PlayState.Stopped;
            return;
        }
        var start = state == PlayState.Stopped ? position : 0d;
        SendMain(MixerCommandKind.Play, data, start);
        state = PlayState.Playing;
        position = start;
    }

    private void SendMain(MixerCommandKind kind, AudioClipData? data = null, double at = 0d) =>
        services.Mixer.Send(new MixerCommand(kind, InstanceId, ++version, data, at));

    void ISerializationNotices.OnBeforeSerialize()
    {
    }

    /// <summary>Values from a file are held to the same ranges as values set in code, then reach the mixer.</summary>
    void ISerializationNotices.OnAfterDeserialize()
    {
        volumeValue = AudioGain.Clamp(volumeValue);
        pitchValue = ClampPitch(pitchValue);
        SendSettings();
    }

    private static float ClampPitch(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);

    private void ChangeSettings(Action change)
    {
        if (IsDestroyed)
            return;
        change();
        SendSettings();
    }

    private void SendSettings()
    {
        var settings = new ChannelSettings(volumeValue, pitchValue, muteValue, loopValue);
        if (settings == sentSettings)
            return;
        sentSettings = settings;
        services.Mixer.Send(new MixerCommand(MixerCommandKind.Settings, InstanceId, Settings: settings));
    }
}
