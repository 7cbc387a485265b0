using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Audio;
using Tarn.Framework.Modules.Audio.Components;
using Tools.SoundGenerator;

namespace Game.Tests.Framework.Audio;

/// <summary>
/// A headless host (null audio output, fake frame clock) over in-memory clips and an audio settings
/// asset, with the game centre in the hub; <see cref="Start"/> builds the audio system into the hub.
/// The clips are quiet mono tones at 8 kHz: "two" lasts 2 s, "tick" 0.1 s, "long" 20 s; "a", "b"
/// and "c" 0.1 s each. Dispose it at the end of each test; it empties every hub slot it filled.
/// </summary>
public sealed class AudioHost : IDisposable
{
    public const string TwoSeconds = "two";
    public const string Tick = "tick";
    public const string Long = "long";

    /// <summary>An id whose play picks "a", "b" or "c".</summary>
    public const string Random = "random";

    /// <summary>The records of the default settings: "two" at volume 0.8 and pitch 1.5, the others at 1.</summary>
    public const string Records = """
        {"audioId": "two", "volumeFactor": 0.8, "pitchFactor": 1.5, "audioPath": "two"},
        {"audioId": "tick", "audioPath": "tick"},
        {"audioId": "long", "audioPath": "long"},
        {"audioId": "random", "audioPath": "a", "randomAudios": ["b", "c"]},
        {"audioId": "missing", "audioPath": "nowhere"},
        {"audioId": "blank"}
        """;

    private const int Rate = 8000;

    public AudioHost(string? settings = null, bool withSettings = true)
    {
        var files = new MemoryContentProvider()
            .Add("TarnSetting.asset.json", "{}")
            .Add("Audios/two.wav", Tone(2f))
            .Add("Audios/tick.wav", Tone(0.1f))
            .Add("Audios/long.wav", Tone(20f))
            .Add("Audios/a.wav", Tone(0.1f))
            .Add("Audios/b.wav", Tone(0.1f))
            .Add("Audios/c.wav", Tone(0.1f));
        if (withSettings)
        {
            files.Add("AudioSystemSetting.asset.json", settings ?? Settings());
        }

        Content = new ReadCountingContent(files);
        ResetHub();
        Host = new HeadlessHost(new HeadlessHostOptions { Content = Content });
        Visitor.GameCenter = GameCenter.Create();
    }

    public HeadlessHost Host { get; }

    public ReadCountingContent Content { get; }

    public AudioSystem Audio => Visitor.Audio!;

    public IEnumerable<string> Errors => Host.Log.Errors;

    /// <summary>The text of a settings asset with these values and records (the default records when none are given).</summary>
    public static string Settings(int gcFrameRate = 300, int maxSoundPool = 16, int maxMusicPool = 4, string records = Records, string materials = "") => $$"""
        {"gcFrameRate": {{gcFrameRate}}, "maxSoundPool": {{maxSoundPool}}, "maxMusicPool": {{maxMusicPool}},
         "audioParams": [{{records}}], "audioMaterials": [{{materials}}]}
        """;

    /// <summary>The clip at "Audios/" plus the name, as the settings' records load it.</summary>
    public static AudioClip Clip(string name) => Resources.Load<AudioClip>(AudioSystem.SoundResPath + name)!;

    /// <summary>A loop control of the id over an audio source of its own object, enabled once its fields are set.</summary>
    public static LoopAudioControl LoopControl(string audioId, bool pauseOnEnable = false)
    {
        var speaker = new SceneObject("Loop");
        speaker.SetActive(false);
        var control = speaker.AddComponent<LoopAudioControl>()!;
        control.audioSource = speaker.AddComponent<AudioSource>();
        control.audioSource!.playOnAwake = false;
        control.audioId = audioId;
        control.isEnablePause = pauseOnEnable;
        speaker.SetActive(true);
        return control;
    }

    /// <summary>How often the clip's file has been read: once for the first load, once more after each unload of its samples.</summary>
    public int ReadsOf(string name) => Content.ReadsOf($"Audios/{name}.wav");

    public AudioSystem Start()
    {
        Visitor.Audio = new AudioSystem();
        return Visitor.Audio;
    }

    /// <summary>Steps until the frame of that number has run.</summary>
    public void StepToFrame(int frame)
    {
        while (Time.frameCount < frame)
        {
            Host.Step();
        }
    }

    public void Dispose()
    {
        ResetHub();
        Host.Dispose();
    }

    private static byte[] Tone(float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.1f * MathF.Sin(i * 0.2f);
        }

        return WaveWriter.Mono16(samples, Rate);
    }

    private static void ResetHub()
    {
        Visitor.Audio = null;
        Visitor.GameCenter = null;
        Visitor.SaveData = null;
        Visitor.SaveSlot = null;
        Visitor.UserData = null;
    }
}
