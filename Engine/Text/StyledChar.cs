namespace Engine;

/// <summary>One character of a text after rich-text tags were read: its code point and its own colour, size and style.</summary>
internal readonly record struct StyledChar(int Codepoint, Color Color, float Size, FontStyle Style)
{
    public bool IsNewLine => Codepoint == '\n';

    public bool IsSpace => Codepoint is ' ' or '\t' or 0x3000;
}
