using System.Numerics;

namespace Engine;

public sealed partial class EngineContext
{
    private GuiSystem? gui;

    /// <summary>The immediate-mode GUI, made when the first <see cref="IOnGui"/> component is enabled.</summary>
    internal GuiSystem Gui => gui ??= new GuiSystem(this);

    /// <summary>What the GUI drew in the last frame, for the host to draw after the frame's draw list; null while nothing uses the GUI.</summary>
    public DrawList? GuiDrawList => gui?.DrawList;

    /// <summary>Where the GUI's draw calls go: the engine's own back end (into <see cref="GuiDrawList"/>) unless replaced.</summary>
    public IGuiBackend GuiBackend
    {
        get => Gui.Backend;
        set => Gui.Backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether the GUI drawn last frame takes a press at the point (screen pixels, y up).</summary>
    internal bool GuiCovers(Vector2 screenPoint) => gui?.Covers(screenPoint) ?? false;
}
