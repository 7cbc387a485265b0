using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Windows;

/// <summary>
/// A modal window in the kit's "WindowFrame" that closes with its motion on its "CloseBtn" or on a
/// touch outside. The settings and map windows are built on it.
/// </summary>
public abstract class FramedWindow : WindowBase
{
    private const string ClosePath = "CloseBtn";

    protected FramedWindow()
    {
        closeIfTouchOutside = true;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        AddClickListener(Collector, ClosePath, CloseWithMotion);
    }

    private void CloseWithMotion() => Close(true);
}
