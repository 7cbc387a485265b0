namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>
    /// What screen captures read, pixel (0, 0) at the bottom-left; null (the default) reads black.
    /// Only for the headless device the host starts with.
    /// </summary>
    public Texture2D? ScreenCaptureFake
    {
        get => (Context.RenderDevice as HeadlessRenderDevice)?.Screen;
        set
        {
            if (Context.RenderDevice is HeadlessRenderDevice device)
                device.Screen = value;
        }
    }
}
