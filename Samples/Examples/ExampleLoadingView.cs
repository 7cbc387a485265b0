using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples;

/// <summary>The dark view that stands under the fade while a sample level loads, from "Test/TestLoadingView".</summary>
public sealed class ExampleLoadingView : TarnView
{
    public static ExampleLoadingView Singleton => Visitor.Logic!.Singleton<ExampleLoadingView>("Test/TestLoadingView");
}
