namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>Sends the GUI's draw calls to a new recorder from now on and gives it.</summary>
    public RecordingGuiBackend RecordGui()
    {
        var recorder = new RecordingGuiBackend();
        Context.GuiBackend = recorder;
        return recorder;
    }
}
