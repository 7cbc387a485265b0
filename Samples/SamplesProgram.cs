using System.Reflection;
using Desktop;

namespace Tarn.Samples;

/// <summary>
/// The samples as a program of the desktop host: a product of their own, so their saves never touch
/// the game's, over the game's resources, their own and the checks' scenes and templates.
/// </summary>
public static class SamplesProgram
{
    public const string ProductName = "TarnSamples";

    /// <summary>The content roots beside the executable, in the order they are read.</summary>
    public static IReadOnlyList<string> ContentFolders { get; } = ["Resources", "SamplesResources", "Checks"];

    public static HostedProgram StartingIn(string? scene) => new()
    {
        ProductName = ProductName,
        CommandName = "Samples",
        Identifier = "com.tarn.samples",
        Assemblies = [.. HostedProgram.Game.Assemblies, typeof(SamplesProgram).Assembly],
        FirstScene = scene,
        ContentFolders = ContentFolders,
    };
}
