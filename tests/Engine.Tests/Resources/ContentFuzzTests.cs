using Engine.BehaviorTrees;
using Engine.Tests.SceneManagement;

namespace Engine.Tests;

/// <summary>
/// Seeded mutations of small valid content files, a few hundred per loader: every one either loads
/// or fails with the loader's own error naming the file, never with an exception of the runtime
/// (a null reference, a bad cast, an index past the end) and never by hanging.
/// </summary>
public sealed class ContentFuzzTests : ContentFixture
{
    private const int Rounds = 300;

    /// <summary>What a mutation puts in place of a value: odd numbers, nulls, wrong shapes, odd keys, a reference to itself.</summary>
    private static readonly string[] Values =
    {
        "null", "NaN", "-Infinity", "1e400", "123456789012345678901234567890", "-1", "0", "4294967296", "true", "\"\"",
        "\"x\"", "[]", "{}", "[null]", "{\"$type\": 1}", "{\"$kind\": 2}", "{\"asset\": \"T/Fuzz\"}", "{\"ref\": \"p\"}",
    };

    /// <summary>A token of a JSON text: a string (a key too), a number or a literal.</summary>
    private static readonly System.Text.RegularExpressions.Regex Token = new("\"(?:[^\"\\\\]|\\\\.)*\"|-?\\d+(?:\\.\\d+)?(?:[eE][-+]?\\d+)?|true|false|null");

    /// <summary>Messages of runtime exceptions that a loader must have turned into its own error.</summary>
    private static readonly string[] RuntimeFaults =
    {
        "Object reference not set", "must implement IConvertible", "Index was outside", "Specified cast is not valid",
        "Unable to cast", "Arithmetic operation resulted in an overflow", "Value was either too large or too small",
        "Input string was not in a correct format", "Sequence contains", "The given key", "Nullable object must have a value",
    };

    public static TheoryData<string, string> Files => new()
    {
        { "T/Fuzz.prefab.json", """[{"name": "R", "layer": 5, "components": [{"type": "Probe", "id": "p", "fields": {"count": 3, "speed": 1.5, "mode": "Run", "mask": ["UI"], "tint": {"r": 1}, "steps": [{"at": 1}], "other": {"ref": "p"}}}], "children": [{"name": "C"}]}]""" },
        { "Scenes/Fuzz.scene.json", """[{"name": "A", "components": [{"type": "Probe", "fields": {"big": 9000000000, "offset": {"x": 1}, "modes": ["Walk"]}}]}]""" },
        { "Fuzz.asset.json", """{"$kind": "FuzzSettings", "count": 2, "rate": 0.5, "names": ["a", "b"]}""" },
        { "BehaviorTree/Fuzz.tree.json", """{"variables": [{"name": "n", "kind": "SharedInt", "value": 3}], "root": {"type": "Sequence", "children": [{"type": "Wait", "fields": {"waitTime": 0.5}}, {"type": "Inverter", "children": [{"type": "Wait"}]}]}}""" },
        { "Skeletons/Fuzz.skel.json", SkeletonFile },
        { "ProjectSettings.json", """{"scenes": ["A"], "layers": ["Default", "", "", "", "", "UI"], "tags": ["Player"], "ignoredLayerCollisions": [["Default", "UI"]]}""" },
        { "Icon/fuzz.sprite.json", """{"pivot": {"x": 0.5, "y": 0}, "pixelsPerUnit": 100, "sprites": [{"name": "a", "rect": {"x": 0, "y": 0, "width": 2, "height": 2}}]}""" },
    };

    private const string SkeletonFile = """
        {"bones": [{"name": "root"}, {"name": "arm", "parent": "root", "x": 1}],
         "slots": [{"name": "hand", "bone": "arm", "attachment": "fist", "color": "FF000080"}],
         "skins": [{"name": "default", "attachments": {"hand": {"fist": {"sprite": "Icon/fuzz"}}}}],
         "events": [{"name": "step", "int": 1}],
         "animations": [{"name": "walk", "bones": {"arm": {"rotate": [{"time": 0, "value": 0}, {"time": 1, "value": 90}]}}, "events": [{"time": 0.5, "name": "step"}], "duration": 1}]}
        """;

    public ContentFuzzTests()
    {
        TypeRegistry.Register<FuzzSettings>();
        Content.Add("Icon/fuzz.png", new Texture2D(2, 2).EncodeToPNG());
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void MutatedFilesLoadOrFailWithTheLoadersOwnError(string path, string file)
    {
        var random = new System.Random(path.Length);
        for (var round = 0; round < Rounds; round++)
        {
            Add(path, Mutate(file, random));

            Load(path);

            foreach (var error in Host.Log.Errors)
            {
                Assert.DoesNotContain(RuntimeFaults, fault => error.Contains(fault, StringComparison.Ordinal));
            }
        }
    }

    [Theory]
    [InlineData(".png")]
    [InlineData(".jpg")]
    public void MutatedImagesDecodeOrAreRefused(string extension)
    {
        var original = extension == ".png" ? new Texture2D(4, 3).EncodeToPNG() : Jpeg();
        var random = new System.Random(extension.Length);
        for (var round = 0; round < Rounds; round++)
        {
            var file = (byte[])original.Clone();
            for (var change = random.Next(1, 5); change > 0; change--)
                file[random.Next(file.Length)] = (byte)random.Next(256);

            new Texture2D(1, 1).LoadImage(file);
        }
    }

    /// <summary>
    /// Loads the file the way its kind is used: a resource, a scene, the project tables, a skeleton's
    /// data. Each round's <see cref="ContentFixture.Add"/> starts a fresh store, so the file is read anew.
    /// </summary>
    private void Load(string path)
    {
        if (path.StartsWith("Scenes/", StringComparison.Ordinal))
        {
            SceneManager.LoadScene("Fuzz", LoadSceneMode.Additive);
            Host.Step();
        }
        else if (path == "ProjectSettings.json")
        {
            Layer.NameToLayer("UI");
            Tags.IsDefined("Player");
        }
        else if (path.EndsWith(".skel.json", StringComparison.Ordinal))
        {
            var data = Resources.Load<SkeletonDataAsset>("Skeletons/Fuzz")?.GetAnimationStateData();
            if (data is not null)
            {
                var state = new AnimationState(data);
                state.SetAnimation(0, "walk", loop: true);
                state.Update(2.5f);
            }
        }
        else if (path.EndsWith(".sprite.json", StringComparison.Ordinal))
        {
            Resources.Load<Sprite>("Icon/fuzz/a");
        }
        else
        {
            var name = path[..path.IndexOf('.', StringComparison.Ordinal)];
            Host.Context.ResourceStore.Load(name, path.EndsWith(".tree.json", StringComparison.Ordinal) ? typeof(ExternalBehaviorTree) : typeof(object));
        }
    }

    /// <summary>One to three values replaced, now and then a "$type" key slipped into an object; the text mostly stays JSON.</summary>
    private static string Mutate(string file, System.Random random)
    {
        var text = file;
        for (var change = random.Next(1, 4); change > 0; change--)
        {
            var values = Token.Matches(text).Where(token => !IsKey(text, token)).ToList();
            if (random.Next(5) == 0)
            {
                var brace = text.IndexOf('{', random.Next(text.Length));
                text = brace < 0 ? text : text.Insert(brace + 1, "\"$type\": 3, ");
                continue;
            }

            var at = values[random.Next(values.Count)];
            text = text[..at.Index] + Values[random.Next(Values.Length)] + text[(at.Index + at.Length)..];
        }

        return text;
    }

    private static bool IsKey(string text, System.Text.RegularExpressions.Match token)
    {
        var after = token.Index + token.Length;
        while (after < text.Length && char.IsWhiteSpace(text[after]))
            after++;
        return after < text.Length && text[after] == ':';
    }

    private static byte[] Jpeg()
    {
        using var file = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(new byte[16 * 16 * 3], 16, 16, StbImageWriteSharp.ColorComponents.RedGreenBlue, file, 90);
        return file.ToArray();
    }
}

/// <summary>A settings asset with a few plain fields, for the mutations to land in.</summary>
public sealed class FuzzSettings : SettingsAsset
{
    public int count;
    public float rate;
    public List<string> names = new();
}
