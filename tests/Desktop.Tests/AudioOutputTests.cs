/*
 * Starts the desktop audio output with a voice factory that throws, and checks that the caller
 * gets null, the context reports no device and the log explains it without an error entry.
 */
using Desktop.Audio;
using Engine;

namespace Desktop.Tests;

/// <summary>The desktop's audio device, started against a voice that fails: the null output takes over.</summary>
public sealed class AudioOutputTests
{
    /// <summary>
    /// The exception types are unrelated, so a fallback that caught just one kind would fail here.
    /// </summary>
    public static TheoryData<Exception> DeviceFailures => new()
    {
        new InvalidOperationException("the device is busy"),
        new ArgumentOutOfRangeException("sampleRate"),
        new NullReferenceException(),
    };

    [Theory]
    [MemberData(nameof(DeviceFailures))]
    public void AnyDeviceFailureFallsBackToTheNullOutput(Exception failure)
    {
        using var host = new HeadlessHost();

        var output = DesktopAudioOutput.TryStart(host.Context, _ => throw failure);

        Assert.Null(output);
        Assert.False(host.Context.Audio.HasDevice);
        Assert.Contains(host.Log.Lines, line => line.Message.Contains("sound is mixed but not heard", StringComparison.Ordinal));
        Assert.Empty(host.Log.Errors);
    }
}
