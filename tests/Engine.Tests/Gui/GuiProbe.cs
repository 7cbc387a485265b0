using System.Numerics;

namespace Engine.Tests.Gui;

/// <summary>A component whose GUI is whatever the test hands it.</summary>
public sealed class GuiProbe : Behaviour, IOnGui
{
    public Action? Draw { get; set; }

    /// <summary>A point in GUI coordinates (origin top-left, y down) as the injected mouse takes it.</summary>
    public static Vector2 At(float x, float y) => new(x, Screen.height - y);

    public void OnGui() => Draw?.Invoke();
}
