using Engine;

namespace Game.Tests.Framework.Core.Debugger;

/// <summary>A component that draws what the test hands it.</summary>
public sealed class GuiCall : Behaviour, IOnGui
{
    public Action? Draw { get; set; }

    public void OnGui() => Draw?.Invoke();
}
