using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Game.Tests.Support;

/// <summary>
/// The test process hosts the game's program as the desktop host does: it hands the game's and the
/// anti-addiction module's assemblies to the type registry once, before any test reads content.
/// </summary>
internal static class ProgramAssemblies
{
    [ModuleInitializer]
    internal static void HandIn() => TypeRegistry.AddProgramAssemblies(
        [typeof(Tarn.Framework.Core.BaseFrameWork).Assembly, Assembly.Load(new AssemblyName("AntiAddiction"))]);
}
