/*
 * Each button path is bound to a handler once in OnInitialize, and the handlers pass the work to
 * the services on Visitor. The audio and save handlers start a fade-in and switch the view in the
 * same call, so the new screen appears out of the dark. Starting the level calls no fade here,
 * because ExampleLevelManager darkens the screen itself before it loads.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Motions;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples;

/// <summary>
/// The sample menu, from "Test/TestMenuView": its five buttons start the sample level, show the
/// audio view, open the option window, show the save-slot view and quit.
/// </summary>
public sealed class ExampleMenuView : TarnView
{
    public const string ExitLine = "退出";
    public const string SampleLevel = "TestLevel";

    private const float FadeInTime = 0.5f;
    private const float WindowFallTime = 0.5f;

    public static ExampleMenuView Singleton => Visitor.Logic!.Singleton<ExampleMenuView>("Test/TestMenuView");

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Bind("Layout/StartBtn", OnStart);
        Bind("Layout/AudioBtn", OnAudio);
        Bind("Layout/OptionBtn", OnOption);
        Bind("Layout/SaveBtn", OnSave);
        Bind("Layout/ExitBtn", OnExit);
    }

    /// <summary>
    /// A path that yields no button is skipped without an error, so a node renamed in the template
    /// leaves its button doing nothing.
    /// </summary>
    private void Bind(string path, Action handler) => GetComponent<TarnUIButton>(path)?.onClick.AddListener(handler);

    private static void OnStart() => Visitor.Level!.LoadScene(SampleLevel);

    private static void OnAudio()
    {
        Visitor.CameraFade!.DarkToLight(FadeInTime);
        Visitor.View!.ChangeView(ExampleAudioView.Singleton);
    }

    private static void OnOption() => Visitor.Window!.Open(ExampleOptionWindow.Singleton, new FallUIMotion(WindowFallTime));

    private static void OnSave()
    {
        Visitor.CameraFade!.DarkToLight(FadeInTime);
        Visitor.View!.ChangeView(ExampleSaveSlot.Singleton);
    }

    private static void OnExit()
    {
        Visitor.GameCenter!.Quit();
        Log.Info(ExitLine);
    }
}
