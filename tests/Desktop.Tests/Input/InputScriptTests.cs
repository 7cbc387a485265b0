/*
 * Feeds JSON scripts to HostOptions.Parse through the --input option and checks the steps or the
 * error that come back. Write puts each script into a temporary folder made for the test instance,
 * and Dispose deletes that folder with everything in it.
 */
using Desktop.Input;

namespace Desktop.Tests.Input;

/// <summary>The <c>--input</c> script as the host reads it with its other options.</summary>
public sealed class InputScriptTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-input-script-").FullName;

    /// <summary>
    /// Pairs a label with a script that must be refused. "Escap" is a misspelt key name, while "3"
    /// is there because .NET enum parsing by itself accepts numeric text.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "not JSON", "[{\"at\": 1," },
        { "not an array", "{\"at\": 1, \"quit\": true}" },
        { "a step without at", "[{\"quit\": true}]" },
        { "a negative time", "[{\"at\": -1, \"quit\": true}]" },
        { "two actions in a step", "[{\"at\": 1, \"quit\": true, \"key\": \"Escape\"}]" },
        { "an unknown action", "[{\"at\": 1, \"tap\": {\"x\": 1, \"y\": 2}}]" },
        { "a click without y", "[{\"at\": 1, \"click\": {\"x\": 1}}]" },
        { "an unknown key", "[{\"at\": 1, \"key\": \"Escap\"}]" },
        { "a key by number", "[{\"at\": 1, \"key\": \"3\"}]" },
        { "a drag without seconds", "[{\"at\": 1, \"drag\": {\"from\": {\"x\": 1, \"y\": 1}, \"to\": {\"x\": 2, \"y\": 2}}}]" },
        { "a screenshot into another folder", "[{\"at\": 1, \"screenshot\": \"../up.png\"}]" },
        { "a screenshot not a PNG", "[{\"at\": 1, \"screenshot\": \"shot.txt\"}]" },
        { "quit false", "[{\"at\": 1, \"quit\": false}]" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedScriptIsABadOption(string what, string json)
    {
        var script = Write(json);

        // The --screenshot option is given so that the two screenshot cases fail for their file
        // names and not because the option is absent.
        var error = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(["--input", script, "--screenshot", Path.Combine(folder, "last.png")]));

        // The message has to name the script file, so a user can tell which input was refused.
        Assert.Contains(script, error.Message);
        // The label only identifies the case in the test output; this assertion is its one use.
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void AScreenshotStepWithoutScreenshotOptionIsMalformed_AndAMissingFileToo()
    {
        // This script is well formed; the next call fails only because no --screenshot option says
        // where a.png belongs.
        var script = Write("[{\"at\": 1, \"screenshot\": \"a.png\"}]");

        Assert.Throws<HostOptionsException>(() => HostOptions.Parse(["--input", script]));
        Assert.Throws<HostOptionsException>(() => HostOptions.Parse(["--input", Path.Combine(folder, "none.json")]));
    }

    [Fact]
    public void StepsComeInTheOrderTheyFallDue_WithScreenshotsInTheScreenshotFolder()
    {
        // Written in the order 6, 2.5, 3, 4, 9, so the expected order 2.5, 3, 4, 6, 9 shows that
        // the steps are sorted by time.
        var script = Write("""
            [{"at": 6, "screenshot": "b.png"}, {"at": 2.5, "click": {"x": 960, "y": 540}}, {"at": 3, "key": "Escape"},
             {"at": 4, "drag": {"from": {"x": 800, "y": 500}, "to": {"x": 1100, "y": 500}, "seconds": 0.5}}, {"at": 9, "quit": true}]
            """);

        var options = HostOptions.Parse(["--screenshot", Path.Combine(folder, "last.png"), "--input", script]);

        var steps = options.InputScript!;
        Assert.Equal([InputStepKind.Click, InputStepKind.Key, InputStepKind.Drag, InputStepKind.Screenshot, InputStepKind.Quit], steps.Select(s => s.Kind));
        Assert.Equal(Engine.KeyCode.Escape, steps[1].Key);
        Assert.Equal((new System.Numerics.Vector2(800, 500), new System.Numerics.Vector2(1100, 500), 0.5f), (steps[2].From, steps[2].To, steps[2].Seconds));
        // The folder comes from the --screenshot path: last.png gives way to b.png beside it.
        Assert.Equal(Path.Combine(folder, "b.png"), steps[3].File);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string json)
    {
        var path = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        return path;
    }
}
