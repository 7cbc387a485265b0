using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples;

/// <summary>The view over the sample level, from "Test/TestGameView": "BackBtn" goes back to the menu.</summary>
public sealed class ExampleGameView : TarnView
{
    public static ExampleGameView Singleton => Visitor.Logic!.Singleton<ExampleGameView>("Test/TestGameView");

    protected override void OnInitialize()
    {
        base.OnInitialize();
        GetComponent<TarnUIButton>("BackBtn")?.onClick.AddListener(() => Visitor.Level!.BackToMenu());
    }
}
