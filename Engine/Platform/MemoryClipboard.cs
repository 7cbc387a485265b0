namespace Engine;

/// <summary>A clipboard that is just a string, for tests and headless runs.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = string.Empty;
}
