using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples.Checks.Screens;

/// <summary>The full-screen view of the screen check: a flat colour with its title.</summary>
public sealed class ScreenCheckView : TarnView
{
    public static ScreenCheckView Singleton => Visitor.Logic!.Singleton<ScreenCheckView>("UI/" + nameof(ScreenCheckView));
}
