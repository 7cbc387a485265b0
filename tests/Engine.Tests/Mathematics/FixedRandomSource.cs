namespace Engine.Tests.Mathematics;

/// <summary>Always the same raw number, to drive the generator onto the ends of its ranges.</summary>
internal sealed class FixedRandomSource(uint raw) : IRandomSource
{
    public uint NextUInt32() => raw;
}
