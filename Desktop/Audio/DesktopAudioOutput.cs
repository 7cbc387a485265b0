using Engine;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>
/// The engine's mix on the sound card: one MonoGame streaming voice, fed in blocks of about 50 ms
/// whenever it asks for more, a few blocks ahead so a slow frame does not starve it. Everything
/// that decides what is heard (volumes, pitch, seeking) is the engine mixer's; this only converts
/// its float frames to 16-bit samples, and tells the feed how much it has queued so the sources'
/// times follow what is heard.
/// </summary>
internal sealed class DesktopAudioOutput : IDisposable
{
    private const int BlockFrames = 2205;
    private const int BlocksAhead = 3;

    private readonly AudioDeviceFeed feed;
    private readonly DynamicSoundEffectInstance voice;
    private readonly float[] mix;

    // The voice may keep a submitted buffer until it is played, so each queued block has its own.
    private readonly byte[][] blocks;
    private int nextBlock;

    private DesktopAudioOutput(AudioDeviceFeed feed, DynamicSoundEffectInstance voice)
    {
        this.feed = feed;
        this.voice = voice;
        mix = new float[BlockFrames * feed.Channels];
        blocks = Enumerable.Range(0, BlocksAhead + 1).Select(_ => new byte[mix.Length * sizeof(short)]).ToArray();
        voice.BufferNeeded += OnBufferNeeded;
    }

    /// <summary>
    /// Connects the engine's mixer to the default audio device and starts playing. Without a usable
    /// device (no sound hardware, a CI machine under a virtual display) it says so in one line and
    /// returns null: the engine's null output then keeps every clip's time as before.
    /// </summary>
    public static DesktopAudioOutput? TryStart(EngineContext context) =>
        TryStart(context, static feed => new DynamicSoundEffectInstance(feed.SampleRate, AudioChannels.Stereo));

    /// <summary>Like <see cref="TryStart(EngineContext)"/> with the voice made by <paramref name="openVoice"/> (a test seam).</summary>
    internal static DesktopAudioOutput? TryStart(EngineContext context, Func<AudioDeviceFeed, DynamicSoundEffectInstance> openVoice)
    {
        var feed = context.Audio.OpenDevice();
        DesktopAudioOutput? output = null;
        try
        {
            output = new DesktopAudioOutput(feed, openVoice(feed));
            output.FillAhead();
            output.voice.Play();
            return output;
        }
        catch (Exception exception)
        {
            // Whatever the device or its library fails with, the game plays on the null output.
            if (output is not null)
                output.Dispose();
            else
                feed.Dispose();
            Log.Info(exception is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
                ? "No audio device: sound is mixed but not heard."
                : $"The audio device failed to start ({exception.GetType().Name}: {exception.Message}): sound is mixed but not heard.");
            return null;
        }
    }

    public void Dispose()
    {
        voice.BufferNeeded -= OnBufferNeeded;
        voice.Stop();
        voice.Dispose();
        feed.Dispose();
    }

    private void OnBufferNeeded(object? sender, EventArgs e)
    {
        try
        {
            FillAhead();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void FillAhead()
    {
        while (voice.PendingBufferCount < BlocksAhead)
            SubmitBlock();
    }

    private void SubmitBlock()
    {
        feed.Render(mix);
        var block = blocks[nextBlock];
        nextBlock = (nextBlock + 1) % blocks.Length;
        for (var i = 0; i < mix.Length; i++)
        {
            var sample = (short)Math.Round(mix[i] * short.MaxValue);
            block[i * 2] = (byte)sample;
            block[(i * 2) + 1] = (byte)(sample >> 8);
        }
        voice.SubmitBuffer(block);

        // The block being played counts whole, so what is heard is reckoned at most one block late.
        feed.QueuedFrames = (long)voice.PendingBufferCount * BlockFrames;
    }
}
