using System.Reflection;
using Engine;

namespace Desktop;

/// <summary>
/// What the desktop host tells the engine at start-up about the program it runs: the product's
/// names (the window title, the per-user data folder) and the assemblies whose types content may
/// name. The engine itself names neither.
/// </summary>
internal static class ProgramIdentity
{
    public const string ProductName = "Tarn";

    public const string CompanyName = "Tarn";

    public const string Identifier = "com.tarn.game";

    /// <summary>The game (framework and game scripts) and the anti-addiction module.</summary>
    public static IReadOnlyList<Assembly> Assemblies =>
        [typeof(Tarn.Framework.Core.BaseFrameWork).Assembly, Assembly.Load(new AssemblyName("AntiAddiction"))];

    /// <summary>Names the product and registers the program's types, with <paramref name="more"/> from a program built on the host.</summary>
    public static void HandTo(EngineContext context, IReadOnlyList<Assembly> more)
    {
        var application = context.Application;
        application.ProductName = ProductName;
        application.CompanyName = CompanyName;
        application.Identifier = Identifier;
        TypeRegistry.AddProgramAssemblies(Assemblies);
        TypeRegistry.AddProgramAssemblies(more);
    }
}
