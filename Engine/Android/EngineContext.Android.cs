namespace Engine;

public sealed partial class EngineContext
{
    private AndroidServices? android;

    /// <summary>The Java bridge and the native messages' receivers; made on first use.</summary>
    public AndroidServices Android => android ??= new AndroidServices();
}
