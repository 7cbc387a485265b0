using System.Runtime.CompilerServices;
using Engine;
using Tarn.AntiAddiction.Core;

namespace AntiAddiction.Tests.Support;

/// <summary>The test process hosts the module as the desktop host does: it hands the module's assembly to the type registry once, before any test reads content.</summary>
internal static class ProgramAssemblies
{
    [ModuleInitializer]
    internal static void HandIn() => TypeRegistry.AddProgramAssemblies([typeof(AntiAddictionSystem).Assembly]);
}
