/*
 * Synthesises the game's sounds in memory as named sample buffers, which Program then writes out
 * as WAV files. Each entry creates its own Synth of a fixed length, chains calls that add layers
 * into that one buffer, and hands the buffer over as its samples. The bubble entries share one
 * recipe and differ only in pitch, while the music is assembled in loops. Since every Synth starts
 * with the same noise seed, reordering the entries leaves their samples unchanged.
 */
namespace Tools.SoundGenerator;

/// <summary>One placeholder: the audio id it stands for is its file name.</summary>
internal sealed record PlaceholderSound(string Name, float[] Samples);

/// <summary>The sounds the game plays by id, each a short synthetic stand-in.</summary>
internal static class PlaceholderSounds
{
    // C major pentatonic notes, Hz.
    private const float C5 = 523.25f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;
    private const float A5 = 880f;
    private const float C6 = 1046.5f;

    /// <summary>
    /// Each read of this property synthesises the whole list again, so enumerate it once and keep
    /// the result. Names must stay unique, because a later duplicate would overwrite the earlier
    /// file. Overlapping layers add up, and WaveWriter clips a sum beyond 1: the four levels of
    /// usePropSuccess total at most 0.78. A layer running past its Synth's length is cut off there.
    /// </summary>
    public static IEnumerable<PlaceholderSound> All => new[]
    {
        new PlaceholderSound("BGM_test", MusicBed()),
        new PlaceholderSound("pickPuzzle", new Synth(0.8f).Tone(0f, 0.8f, G5, 0.35f, 5f).Tone(0.08f, 0.7f, C6, 0.3f, 5f).Samples),
        new PlaceholderSound("propClick", new Synth(0.08f).Noise(0f, 0.08f, 0.5f, 60f).Tone(0f, 0.05f, 1800f, 0.3f, 70f).Samples),
        new PlaceholderSound("propSwitch", new Synth(0.2f).Tone(0f, 0.1f, 700f, 0.3f, 20f).Tone(0.07f, 0.13f, 1050f, 0.3f, 20f).Samples),
        new PlaceholderSound("usePropSuccess", new Synth(1f).Tone(0f, 0.6f, C5, 0.2f, 4f).Tone(0.1f, 0.6f, E5, 0.2f, 4f).Tone(0.2f, 0.8f, G5, 0.2f, 4f).Tone(0.3f, 0.7f, C6, 0.18f, 4f).Samples),
        new PlaceholderSound("puzzleMove", new Synth(0.06f).Noise(0f, 0.06f, 0.25f, 80f).Samples),
        new PlaceholderSound("miniGameClick", new Synth(0.06f).Tone(0f, 0.06f, 1400f, 0.3f, 60f).Noise(0f, 0.03f, 0.2f, 90f).Samples),
        new PlaceholderSound("miniGameTick", new Synth(0.04f).Tone(0f, 0.04f, 2400f, 0.25f, 90f).Samples),
        new PlaceholderSound("miniGameSlide", new Synth(0.35f).Noise(0f, 0.35f, 0.12f, 6f).Tone(0f, 0.35f, 300f, 0.08f, 5f, endFrequency: 220f).Samples),
        new PlaceholderSound("carDriveIn", new Synth(2.5f).Saw(0f, 2.5f, 45f, 110f, 0.25f).Noise(0f, 2.5f, 0.05f, 0.5f).Samples),
        new PlaceholderSound("doorOpen", new Synth(0.9f).Saw(0f, 0.7f, 90f, 160f, 0.2f).Noise(0f, 0.9f, 0.12f, 3f).Tone(0.65f, 0.2f, 220f, 0.3f, 25f).Samples),
        new PlaceholderSound("chime", new Synth(1.6f).Tone(0f, 1.5f, E5, 0.25f, 2.5f).Tone(0.15f, 1.4f, A5, 0.22f, 2.5f).Tone(0.3f, 1.3f, C6, 0.2f, 2.5f).Samples),
        new PlaceholderSound("birdChirp", new Synth(0.45f).Tone(0f, 0.09f, 2600f, 0.22f, 25f, endFrequency: 3800f).Tone(0.13f, 0.09f, 2800f, 0.22f, 25f, endFrequency: 4200f).Tone(0.28f, 0.15f, 3400f, 0.2f, 18f, endFrequency: 2600f).Samples),
        new PlaceholderSound("clockTick", new Synth(0.05f).Noise(0f, 0.02f, 0.3f, 120f).Tone(0f, 0.05f, 3200f, 0.2f, 80f).Samples),
        new PlaceholderSound("bubbleBlue", Pop(C5)),
        new PlaceholderSound("bubbleGreen", Pop(E5)),
        new PlaceholderSound("bubbleOrange", Pop(G5)),
        new PlaceholderSound("bubblePurple", Pop(A5)),
        new PlaceholderSound("bubbleYellow", Pop(C6)),
        new PlaceholderSound("magnetReset", new Synth(0.6f).Tone(0f, 0.6f, 520f, 0.2f, 4f, endFrequency: 180f).Noise(0f, 0.5f, 0.06f, 5f).Samples),
        new PlaceholderSound("magnetUndo", new Synth(0.2f).Tone(0f, 0.2f, 660f, 0.22f, 12f, endFrequency: 440f).Samples),
        new PlaceholderSound("arrowTurn", new Synth(0.3f).Noise(0f, 0.3f, 0.1f, 8f).Tone(0f, 0.1f, 900f, 0.18f, 30f).Samples),
    };

    /// <summary>A soap bubble's pop: a short rising blip on its colour's note over a puff of noise.</summary>
    private static float[] Pop(float note) =>
        new Synth(0.18f).Noise(0f, 0.05f, 0.25f, 70f).Tone(0f, 0.16f, note, 0.28f, 22f, endFrequency: note * 1.5f).Samples;

    /// <summary>Eight seconds that loop seamlessly: a slow arpeggio over a soft bass, ending where it began.</summary>
    private static float[] MusicBed()
    {
        // Seconds per melody step. The bars below are fixed at 2 s, so four steps fill one bar;
        // changing this alone would pull melody and bass apart.
        const float beat = 0.5f;
        // Four bars of 2 s and sixteen steps of 0.5 s both fill these 8 s exactly.
        var synth = new Synth(8f);
        float[] bass = { 130.81f, 110f, 174.61f, 196f };
        float[] melody = { C5, E5, G5, E5, A5, E5, C5, E5, A5, C6, A5, G5, G5, E5, C5, E5 };
        for (var bar = 0; bar < bass.Length; bar++)
            synth.Tone(bar * 2f, 1.98f, bass[bar], 0.18f, 1.2f);
        // Each note lasts 0.48 s of its 0.5 s step. The last starts at 7.5 s and stops at 7.98 s,
        // as the last bass note does, so the buffer ends in silence and the next pass starts from
        // zero.
        for (var step = 0; step < melody.Length; step++)
            synth.Tone(step * beat, beat * 0.96f, melody[step], 0.12f, 3f);
        return synth.Samples;
    }
}
