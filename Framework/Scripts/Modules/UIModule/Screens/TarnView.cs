namespace Tarn.Framework.Modules.UIModule.Screens;

/// <summary>Base of every full-screen view; exactly one is current, shown by <see cref="ViewManager.ChangeView"/>.</summary>
public class TarnView : TarnScreen
{
}
