/*
 * Checks that PlayDelay waits in game time before it starts a sound, and that cancelling its token
 * during the wait stops the start. The spawn event of the sound's pool records when playback
 * begins, while the test steps the host's clock.
 */
using Engine;
using Game.Tests.Framework.Audio;
using Tarn.Game.Core.Extensions;

namespace Game.Tests.Game.Core.Extensions;

public sealed class AsyncTaskExtTests : IDisposable
{
    private readonly AudioHost audio = new();

    public void Dispose() => audio.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ADelayedSound_StartsHalfASecondOfGameTimeLater_UnlessCancelledDuringTheWait(bool cancellable, bool cancel)
    {
        var sound = audio.Start().Sound;
        float? startedAt = null;
        sound.AudioPool.OnObjectSpawn += (_, _) => startedAt = Time.time;
        using var cancellation = new CancellationTokenSource();

        if (cancellable)
        {
            sound.PlayDelay(AudioHost.TwoSeconds, 0.5f, cancellation.Token);
        }
        else
        {
            sound.PlayDelay(AudioHost.TwoSeconds, 0.5f);
        }

        audio.Host.StepSeconds(0.2f);
        if (cancel)
        {
            cancellation.Cancel();
        }

        // The total of 1.2 s runs well past the 0.5 s delay, so a cancelled sound that still
        // started would be seen.
        audio.Host.StepSeconds(1f);

        if (cancel)
        {
            Assert.Null(startedAt);
        }
        else
        {
            // The upper bound allows one and a half frames at 60 per second, which is 0.525 s on
            // the game clock.
            Assert.InRange(startedAt!.Value, 0.5f, 0.5f + 1.5f / 60f);
        }

        Assert.Empty(audio.Errors);
    }
}
