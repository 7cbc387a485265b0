using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples;

/// <summary>
/// The audio sample's view, from "Test/TestAudioView": its "BgmPanel" gets one music sample playing
/// "BGM_test" on the track "SampleMusic". Its back action returns to the menu, as the save-slot view's does.
/// </summary>
public sealed class ExampleAudioView : TarnView
{
    public const string MusicId = "BGM_test";
    public const string MusicTrack = "SampleMusic";

    private const string PanelPath = "BgmPanel";

    /// <summary>The music sample bound to "BgmPanel"; null before the view has bound its template.</summary>
    public ExampleBgmLogic? Music { get; private set; }

    public static ExampleAudioView Singleton => Visitor.Logic!.Singleton<ExampleAudioView>("Test/TestAudioView");

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var panel = GetChild(PanelPath);
        if (panel is not null)
        {
            var music = new ExampleBgmLogic(MusicId, MusicTrack);
            music.Ready();
            music.SetAsset(panel.sceneObject);
            Music = music;
        }
    }

    protected override void OnBack()
    {
        base.OnBack();
        ExampleSaveSlot.ReturnToMenu();
    }
}
