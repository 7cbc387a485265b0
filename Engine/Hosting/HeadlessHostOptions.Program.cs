using System.Reflection;

namespace Engine;

public sealed partial class HeadlessHostOptions
{
    /// <summary>The product the host runs, as <see cref="Application.productName"/> reports it.</summary>
    public string ProductName { get; set; } = "Headless";

    public string CompanyName { get; set; } = string.Empty;

    public string Identifier { get; set; } = string.Empty;

    /// <summary>
    /// The program's assemblies whose types content may name; the host hands them to the type
    /// registry (the engine's own types are always there). The registry serves the whole process,
    /// so they stay registered after the host is disposed.
    /// </summary>
    public IReadOnlyList<Assembly> ProgramAssemblies { get; set; } = [];
}
