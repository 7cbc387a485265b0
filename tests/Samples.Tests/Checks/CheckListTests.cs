/*
 * Tests the sample program's named checks from three sides: the command line's answer to a bad
 * check name, the scene behind each listed name, and the resource names across the content
 * folders. The first runs the program's Main with the console redirected, the second needs a live
 * samples host, and the third only walks the repository's folders. That walk reduces files to
 * resource names through the two helpers at the end, mirroring how the build gathers the checks'
 * files.
 */
using Desktop;
using Engine;
using Samples.Tests.Support;
using Tarn.Samples.Checks;

namespace Samples.Tests.Checks;

public sealed class CheckListTests
{
    /// <summary>
    /// In the third case an option stands where the name belongs, and the same exit code is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--check", "no-such-check" }, DesktopHost.BadOptions)]
    [InlineData(new[] { "--check" }, DesktopHost.BadOptions)]
    [InlineData(new[] { "--check", "--frames", "1" }, DesktopHost.BadOptions)]
    public void AnUnknownOrMissingCheckNameEndsTheProgramLikeABadOption_AndListsTheChecks(string[] args, int exitCode)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The console writers belong to the whole process, so the old ones are kept and put back
        // in the finally block even when the assertion throws.
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            Assert.Equal(exitCode, Tarn.Samples.Program.Main(args));
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }

        Assert.All(CheckList.Names, name => Assert.Contains(name, errors.ToString()));
    }

    [Fact]
    public void EveryCheckNamesASceneOfTheSamplesContentThatLoadsWithoutErrors()
    {
        using var host = SamplesContent.Host();

        Assert.Empty(ContentCheck.Run());
        foreach (var name in CheckList.Names)
        {
            Assert.True(CheckList.TryGetScene(name, out var scene));
            Assert.Contains(scene, SceneManager.SceneNames);
        }
    }

    /// <summary>
    /// The three roots are read as one, so a resource name in two of them would hide one file, and so
    /// would two checks' files gathered under one name (the build puts their scenes in "Scenes/" and
    /// their templates in "UI/", their pictures in "Sprites/").
    /// </summary>
    [Fact]
    public void NoResourceNameIsInTwoOfTheSamplesContentRoots()
    {
        var root = SamplesContent.RepositoryRoot();
        var roots = new Dictionary<string, string>();
        var clashes = new List<string>();
        void Count(string name, string where)
        {
            // The first folder to claim a name keeps it. A repeat from the same folder passes,
            // since files differing only in extension share a resource name.
            if (!roots.TryAdd(name, where) && roots[name] != where)
            {
                clashes.Add($"{name}: {roots[name]} and {where}");
            }
        }

        foreach (var folder in new[] { "Game/Resources", "Samples/Resources" })
        {
            var full = Path.Combine(root, folder);
            // A missing resource folder counts as empty.
            foreach (var file in Directory.Exists(full) ? Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories) : [])
            {
                Count(ResourceName(Path.GetRelativePath(full, file)), folder);
            }
        }

        var gathered = new Dictionary<string, string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "Samples/Checks"), "*", SearchOption.AllDirectories))
        {
            if (GatheredFolder(file) is not { } folder)
            {
                continue;
            }

            var path = Path.Combine(folder, Path.GetFileName(file));
            // Count cannot see two checks' files colliding, because both come from
            // "Samples/Checks", so full gathered paths are compared here.
            if (!gathered.TryAdd(path, file))
            {
                clashes.Add($"{path}: {gathered[path]} and {file}");
            }

            Count(ResourceName(path), "Samples/Checks");
        }

        Assert.Empty(clashes);
        // An empty walk would also yield no clashes; these two known names prove that templates
        // and pictures were gathered.
        Assert.Equal("Samples/Checks", roots["UI/ScreenCheckWindow"]);
        Assert.Equal("Samples/Checks", roots["Sprites/FontCheckChinese"]);
    }

    /// <summary>Where the build gathers a check's file; null for its code.</summary>
    private static string? GatheredFolder(string file) =>
        file.EndsWith(".scene.json", StringComparison.Ordinal) ? "Scenes"
        : file.EndsWith(".prefab.json", StringComparison.Ordinal) ? "UI"
        : file.EndsWith(".png", StringComparison.Ordinal) ? "Sprites"
        : null;

    /// <summary>The path without its extensions, "/"-separated, as resources are named.</summary>
    private static string ResourceName(string relativePath)
    {
        var path = relativePath.Replace('\\', '/');
        var name = Path.GetFileName(path);
        // Cuts at the first dot of the file name, so dots in folder names survive:
        // "UI/Panel.prefab.json" keeps 20 - 17 + 5 = 8 characters, "UI/Panel".
        var dot = name.IndexOf('.');
        return dot < 0 ? path : path[..(path.Length - name.Length + dot)];
    }
}
