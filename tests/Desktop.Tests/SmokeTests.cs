/*
 * Starts the host and the samples program as separate processes and judges them from outside, by
 * exit code, output, log file and screenshot. Exit code 0 stands for a normal end, 1 for a run
 * that failed and 2 for refused options. Tests that let the host run call RequireDisplay first and
 * point its data into the test's own temporary folder. Two small helpers count the colours in a
 * picture and the repeats of a message in the log.
 */
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The real desktop host, started as players start it, for a few frames.</summary>
public sealed class SmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so cases never share
    /// this folder and the same file names can be reused in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-smoke-").FullName;

    [Theory]
    [InlineData(null, 1920, 1080)]
    [InlineData("800x600", 800, 600)]
    public async Task HostDrawsFramesAndWritesAScreenshotOfTheVirtualScreen(string? screen, int width, int height)
    {
        HostProcess.RequireDisplay();
        var shot = Path.Combine(folder, "shot.png");
        var data = Path.Combine(folder, "data");
        var arguments = new List<string> { "--frames", "30", "--screenshot", shot, "--data-dir", data };
        if (screen is not null)
            arguments.AddRange(["--screen", screen]);

        var result = await HostProcess.RunAsync([.. arguments]);

        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode}.\n{result.Output}\n{result.Errors}");
        Assert.True(File.Exists(shot), $"No screenshot was written.\n{result.Errors}");
        // Forcing three components gives the three bytes a pixel that DistinctColours steps by,
        // whatever format the file has.
        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(DistinctColours(image.Data) > 1, "The screenshot is one flat colour.");
        Assert.True(File.Exists(Path.Combine(data, "logs", "player.log")), "The log did not go to the data folder.");
    }

    [Fact]
    public async Task AScreenshotThatCannotBeWrittenFailsTheRun()
    {
        HostProcess.RequireDisplay();
        // A folder already sits at the screenshot's path, so no file can be written there,
        // whatever rights the test runs with.
        var occupied = Directory.CreateDirectory(Path.Combine(folder, "shot.png")).FullName;

        var result = await HostProcess.RunAsync("--frames", "2", "--screenshot", occupied, "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("screenshot could not be written", result.Errors);
    }

    [Fact]
    public async Task ADataFolderThatCannotBeWrittenIsNamedAndTheGameRunsOn()
    {
        HostProcess.RequireDisplay();
        // A folder under a plain file can never be made, not even by root.
        var blocker = Path.Combine(folder, "blocker");
        await File.WriteAllTextAsync(blocker, "");
        var data = Path.Combine(blocker, "data");

        var result = await HostProcess.RunAsync("--frames", "5", "--data-dir", data);

        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode}.\n{result.Errors}");
        // Both streams are searched, so the test does not depend on which one carries the message.
        Assert.Contains($"The data folder \"{data}\" cannot be written", result.Errors + result.Output);
        // .NET stack trace lines begin with this text; the problem must be reported as a plain
        // message without a trace.
        Assert.DoesNotContain("   at ", result.Errors);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("../Boot")]
    public async Task AFirstSceneThatCannotLoadIsShownWithItsReasonAndFailsAFrameLimitedRun(string scene)
    {
        HostProcess.RequireDisplay();
        var shot = Path.Combine(folder, "shot.png");

        // The frame limit ends the run by itself, and the screenshot is still expected although
        // the exit code is 1.
        var result = await HostProcess.RunAsync("--frames", "10", "--scene", scene, "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(1, result.ExitCode);
        Assert.Contains(scene, result.Errors + result.Output);
        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(shot), ColorComponents.RedGreenBlue);
        // More than two colours are asked for, so a plain shape on a flat background would not
        // pass as the card.
        Assert.True(DistinctColours(image.Data) > 2, "The window does not show the failure card.");
    }

    [Fact]
    public async Task WithBothFontsMissingTheGameDrawsWithoutTextAndSaysSoOnce()
    {
        HostProcess.RequireDisplay();
        // Fonts are left out of both the host's folder and the content folder, so neither can
        // stand in for the other.
        var host = HostProcess.HostWithout(Directory.CreateDirectory(Path.Combine(folder, "host")).FullName, "Fonts");

        var content = HostProcess.BuiltResourcesWithout(Path.Combine(folder, "content"), "Fonts");
        var result = await HostProcess.RunAsync(host, ["--frames", "20", "--content", content, "--data-dir", Path.Combine(folder, "data")], whileRunning: null);

        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode}.\n{result.Errors}");
        var log = result.Errors + result.Output;
        // Exactly one over 20 frames: the message must appear, but not again with each frame that
        // has text to draw.
        Assert.Equal(1, Occurrences(log, "No font could be loaded"));
        Assert.DoesNotContain("   at ", log);
    }

    /// <summary>
    /// Counts matches that do not overlap, by ordinal comparison. The part must not be empty,
    /// because the search moves on by its length. For "aXbX" and "X" it finds 1, goes on from 2,
    /// finds 3, then gets -1 from 4 and returns 2.
    /// </summary>
    private static int Occurrences(string text, string part)
    {
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    [Fact]
    public async Task TerminationIsAnOrdinaryQuit()
    {
        HostProcess.RequireDisplay();
        var log = Path.Combine(folder, "data", "logs", "player.log");

        // No --frames is given, so the host has no frame limit and the signal has to end it. The
        // wait loop also stops when the host exits early, which keeps a failed start from hanging
        // the test.
        var result = await HostProcess.RunAsync(["--data-dir", Path.Combine(folder, "data")], async host =>
        {
            // The log file opens once the engine is set up, after the signal handlers are in place.
            while (!File.Exists(log) && !host.HasExited)
                await Task.Delay(100);
            await Task.Delay(1000);
            HostProcess.Terminate(host);
        });

        // A process killed outright by the signal would report a non-zero code, so 0 shows that
        // the host handled it and shut down itself.
        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode} instead of quitting.\n{result.Errors}");
    }

    /// <summary>
    /// The rows cover an unknown option, a zero count, a missing value, malformed sizes, an option
    /// standing where a value belongs, and paths that do not exist. Params gathers a row's strings
    /// into one array, so rows may differ in length. No display is required first, as the refusal
    /// is expected without one.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--screen", "1920")]
    [InlineData("--screen", "0x1080")]
    [InlineData("--screenshot", "--fullscreen")]
    [InlineData("--content", "/no/such/content/folder")]
    [InlineData("--input", "/no/such/input.json")]
    public async Task BadOptionsAreRefusedWithExitCodeTwo(params string[] arguments)
    {
        var result = await HostProcess.RunAsync(arguments);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("error:", result.Errors);
    }

    /// <summary>The samples program hands every other option to the same host, which refuses them alike and names the program.</summary>
    [Theory]
    [InlineData("--check", "screens", "--bogus")]
    [InlineData("--check", "screens", "--screen", "0x1080")]
    [InlineData("--frames", "1", "--check", "no-such-check")]
    public async Task TheSamplesProgramRefusesBadOptionsAndUnknownChecksWithExitCodeTwo(params string[] arguments)
    {
        var result = await HostProcess.RunProgramAsync(HostProcess.Samples, arguments);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("error:", result.Errors);
        // The usage line must name the samples program, not the host that parses the shared
        // options.
        Assert.Contains("usage: Samples", result.Errors);
    }

    /// <summary>
    /// Packs a pixel's three bytes into one int, so (1, 2, 3) becomes 66051 and equal colours fall
    /// together in the set. The bound i + 2 keeps the last read inside the array; an empty array
    /// gives 0.
    /// </summary>
    private static int DistinctColours(byte[] rgb)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i + 2 < rgb.Length; i += 3)
            colours.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        return colours.Count;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
