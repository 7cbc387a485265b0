using System.Text;

namespace Engine;

/// <summary>
/// A text file as loaded: its bytes and their UTF-8 text. A leading byte order mark stays in
/// <see cref="text"/> as U+FEFF: the table reader strips it itself and says so once.
/// </summary>
public sealed class TextAsset : EngineObject
{
    private static readonly UTF8Encoding KeepMark = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly byte[] content;

    public TextAsset(string name, byte[] bytes)
        : base(name)
    {
        content = bytes;
        text = KeepMark.GetString(bytes);
    }

    public string text { get; }

    /// <summary>A copy of the file's bytes, so no caller can change the cached asset.</summary>
    public byte[] bytes => (byte[])content.Clone();
}
