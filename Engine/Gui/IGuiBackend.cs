namespace Engine;

/// <summary>
/// Where the GUI's draw calls go. The engine's default turns them into the GUI's draw list, which
/// the desktop host draws after the frame's own list; tests put in a <see cref="RecordingGuiBackend"/>.
/// </summary>
public interface IGuiBackend
{
    /// <summary>A GUI step begins: what the last one drew is dropped.</summary>
    void BeginFrame();

    void Draw(in GuiDrawCall call);
}
