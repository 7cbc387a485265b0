/*
 * Gives disk-based tests a unique temporary folder holding a content root and a sibling outside
 * it; both sit under one top folder, so a single recursive delete removes them.
 */
namespace Engine.Tests;

/// <summary>A content root on disk with a sibling folder outside it, removed again on dispose.</summary>
internal sealed class TempContentFolder : IDisposable
{
    private readonly string top = Path.Combine(Path.GetTempPath(), "engine-content-" + Guid.NewGuid().ToString("N"));

    public TempContentFolder()
    {
        Directory.CreateDirectory(Root);
        Directory.CreateDirectory(Outside);
    }

    public string Root => Path.Combine(top, "Resources");

    public string Outside => Path.Combine(top, "outside");

    public string Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        // WriteAllText does not create folders, so a path such as Config/language.csv needs its
        // parent made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(top, recursive: true);
}
