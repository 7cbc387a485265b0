using Engine;
using Tarn.Framework.Modules.UIModule.Widgets;

namespace Game.Tests.Framework.UIModule.Widgets;

/// <summary>The target a bar's change list is bound to in scene data: it writes down the bar named current and its value at each call.</summary>
public sealed class ChangeCounter : Behaviour
{
    public List<string> Calls { get; } = new();

    public void Count() => Calls.Add(TarnUIProgressBar.current is { } bar ? $"{bar.name} {bar.value:0.###}" : "no current bar");
}
