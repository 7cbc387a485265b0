namespace Desktop.Tests;

/// <summary>
/// Tests that run a headless engine inside this process: the engine context is process-wide, so they
/// take turns, while the tests that start the host as a process of its own run beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class EngineContextCollection
{
    public const string Name = "In-process engine";
}
