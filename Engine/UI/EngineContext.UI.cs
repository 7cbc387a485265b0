namespace Engine;

public sealed partial class EngineContext
{
    private UISystem? uiSystem;

    /// <summary>Made with the first canvas; from then on the frame lays out and draws the canvases.</summary>
    internal UISystem UI => uiSystem ??= new UISystem(this);
}
