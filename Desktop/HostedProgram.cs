using System.Reflection;

namespace Desktop;

/// <summary>
/// What a program tells the desktop host it is: its product (the window title and the per-user data
/// folder), the assemblies whose types its content may name, the scene it starts in and where its
/// content lies. Several content folders read as one content root; a folder that does not exist
/// holds nothing.
/// </summary>
public sealed record HostedProgram
{
    /// <summary>The window title and the name of the per-user data folder, so each product keeps its own saves.</summary>
    public required string ProductName { get; init; }

    /// <summary>The program's name as the command line's usage line shows it.</summary>
    public required string CommandName { get; init; }

    public string CompanyName { get; init; } = "Tarn";

    public string Identifier { get; init; } = string.Empty;

    /// <summary>The program's assemblies whose types its content may name, beside the engine's own.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The scene to start in; null starts in the first scene of the project settings.</summary>
    public string? FirstScene { get; init; }

    /// <summary>The content folders, relative to the executable's folder or absolute, read as one root.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = ["Resources"];

    /// <summary>The game: the framework and game scripts and the anti-addiction module, over the shipped resources.</summary>
    public static HostedProgram Game { get; } = new()
    {
        ProductName = "Tarn",
        CommandName = "Desktop",
        Identifier = "com.tarn.game",
        Assemblies = [typeof(Tarn.Framework.Core.BaseFrameWork).Assembly, Assembly.Load(new AssemblyName("AntiAddiction"))],
    };
}
