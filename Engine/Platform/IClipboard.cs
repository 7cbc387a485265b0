namespace Engine;

/// <summary>The system clipboard's text; the desktop host plugs in its own.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
