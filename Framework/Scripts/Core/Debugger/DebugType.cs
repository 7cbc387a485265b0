namespace Tarn.Framework.Core.Debugger;

/// <summary>The pages of the debug window; it has no page for <see cref="Console"/>.</summary>
public enum DebugType
{
    Console = 0,
    Memory = 1,
    System = 2,
    Screen = 3,
    Quality = 4,
    Environment = 5,
}
