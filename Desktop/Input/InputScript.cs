/*
 * Turns a script file into a checked list of steps ordered by time, which the player later walks
 * from front to back. Load parses the JSON and passes each array element to ReadStep, which picks
 * the reader for its single action by property name. The readers share no state; they get the path
 * and a message builder, so a rejection names the script and the step. HostOptions.Parse calls
 * Load after reading the other options, so a rejected script ends the run as a bad option before a
 * window opens.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Desktop.Input;

/// <summary>
/// The scripted input of <c>--input FILE</c>: a JSON array of steps, each an object with "at" (seconds
/// of unscaled engine time, 0 or more) and exactly one of "click" {x, y}, "key" (a key name),
/// "drag" {from, to, seconds}, "screenshot" (a plain PNG file name, written into the folder of
/// <c>--screenshot</c>) or "quit": true. Anything else is a <see cref="HostOptionsException"/>.
/// </summary>
internal static class InputScript
{
    /// <summary>
    /// ReadStep checks names against this list before its switch, and "quit" has no arm of its own
    /// there. A name added here without an arm would be handled as "quit".
    /// </summary>
    private static readonly string[] ActionNames = ["click", "key", "drag", "screenshot", "quit"];

    /// <summary>Reads the script at <paramref name="path"/>; its steps in the order they fall due (file order among equal times).</summary>
    public static IReadOnlyList<InputStep> Load(string path, string? screenshotPath)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder is an IOException too, so it lands here.
            throw Malformed(path, $"it cannot be read ({e.Message})");
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                throw Malformed(path, "it is not a JSON array of steps");
            var steps = new List<InputStep>();
            // Counts from 0 in file order, before sorting, so "step 2" in a message is the third
            // element of the array.
            var index = 0;
            foreach (var element in document.RootElement.EnumerateArray())
                steps.Add(ReadStep(element, path, index++, screenshotPath));
            // OrderBy is stable, unlike List.Sort: times 2, 0.5, 0.5 become 0.5, 0.5, 2 with the
            // equal pair in file order. The player stops at the first step not yet due, so it
            // relies on this order.
            return steps.OrderBy(step => step.At).ToList();
        }
        catch (JsonException e)
        {
            throw Malformed(path, e.Message);
        }
    }

    private static InputStep ReadStep(JsonElement element, string path, int index, string? screenshotPath)
    {
        string Where(string what) => $"step {index}: {what}";
        if (element.ValueKind != JsonValueKind.Object)
            throw Malformed(path, Where("not an object"));
        var at = ReadSeconds(element, "at", path, Where);
        // Each property besides "at" counts, so an unknown extra or a repeated "click" makes the
        // count 2 and is rejected.
        var actions = element.EnumerateObject().Where(p => p.Name != "at").ToList();
        if (actions.Count != 1 || !ActionNames.Contains(actions[0].Name))
            throw Malformed(path, Where("needs \"at\" and exactly one of " + string.Join(", ", ActionNames)));
        var action = actions[0];
        // Only "quit" can reach the last two arms, because the other names are matched first.
        return action.Name switch
        {
            "click" => new InputStep(at, InputStepKind.Click) { From = ReadPoint(action.Value, path, Where("click")) },
            "key" => new InputStep(at, InputStepKind.Key) { Key = ReadKey(action.Value, path, Where) },
            "drag" => new InputStep(at, InputStepKind.Drag)
            {
                From = ReadPoint(Member(action.Value, "from", path, Where), path, Where("drag from")),
                To = ReadPoint(Member(action.Value, "to", path, Where), path, Where("drag to")),
                Seconds = ReadSeconds(action.Value, "seconds", path, Where),
            },
            "screenshot" => new InputStep(at, InputStepKind.Screenshot) { File = ReadShotFile(action.Value, path, Where, screenshotPath) },
            _ when action.Value.ValueKind == JsonValueKind.True => new InputStep(at, InputStepKind.Quit),
            _ => throw Malformed(path, Where("\"quit\" takes true")),
        };
    }

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on a non-object; "drag": 5 is thus
    /// reported as a missing "from".
    /// </summary>
    private static JsonElement Member(JsonElement element, string name, string path, Func<string, string> where)
    {
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(name, out var value))
            throw Malformed(path, where($"\"{name}\" is missing"));
        return value;
    }

    private static float ReadSeconds(JsonElement element, string name, string path, Func<string, string> where)
    {
        var value = Member(element, name, path, where);
        // TryGetSingle throws on a non-number, hence the kind test before it. Zero passes, and a
        // drag of 0 seconds jumps to its end on the next frame.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var seconds) || !float.IsFinite(seconds) || seconds < 0f)
            throw Malformed(path, where($"\"{name}\" wants seconds, 0 or more"));
        return seconds;
    }

    private static Vector2 ReadPoint(JsonElement element, string path, string where)
    {
        // Negative coordinates pass; only finiteness is checked.
        if (element.ValueKind == JsonValueKind.Object &&
            element.TryGetProperty("x", out var x) && x.ValueKind == JsonValueKind.Number && x.TryGetSingle(out var px) && float.IsFinite(px) &&
            element.TryGetProperty("y", out var y) && y.ValueKind == JsonValueKind.Number && y.TryGetSingle(out var py) && float.IsFinite(py))
            return new Vector2(px, py);
        throw Malformed(path, where + " wants a point {\"x\": ..., \"y\": ...}");
    }

    private static KeyCode ReadKey(JsonElement element, string path, Func<string, string> where)
    {
        var name = element.ValueKind == JsonValueKind.String ? element.GetString() : null;
        // Enum.TryParse also accepts digits, and IsDefined would let through a number that matches
        // a key, so numeric text is refused separately. Case matters: "escape" fails.
        if (name is null || !Enum.TryParse<KeyCode>(name, ignoreCase: false, out var key) || !Enum.IsDefined(key) ||
            int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            throw Malformed(path, where($"\"key\" wants a key name such as \"Escape\", not {element}"));
        return key;
    }

    /// <summary>A plain file name only, so a script never writes outside the screenshot folder.</summary>
    private static string ReadShotFile(JsonElement element, string path, Func<string, string> where, string? screenshotPath)
    {
        var name = element.ValueKind == JsonValueKind.String ? element.GetString() : null;
        if (string.IsNullOrWhiteSpace(name) || name != Path.GetFileName(name) || name is "." or ".." ||
            !name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw Malformed(path, where("\"screenshot\" wants a plain file name ending in .png"));
        // Rejected while loading, so the script does not fail halfway through play.
        if (screenshotPath is null)
            throw Malformed(path, where("a screenshot step needs --screenshot, whose folder it writes into"));
        // With --screenshot /tmp/out/last.png, "menu.png" becomes /tmp/out/menu.png.
        return Path.Combine(Path.GetDirectoryName(screenshotPath)!, name);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw" and the compiler
    /// knows the path ends there.
    /// </summary>
    private static HostOptionsException Malformed(string path, string reason) => new($"--input: the script '{path}' is malformed: {reason}");
}
