/*
 * Draws the SVN title inside a GUI pass and checks that a set art path gives one disabled label,
 * that an empty one gives none, and that the GUI is enabled again afterwards.
 */
using Engine;
using Game.Tests.Framework.Core.Debugger;
using Tarn.Framework.Core.Settings;

namespace Game.Tests.Framework.Core.Settings;

public sealed class SvnTitleInfoTests : IDisposable
{
    private readonly GuiDriver gui = new();

    public void Dispose() => gui.Dispose();

    [Theory]
    [InlineData("", new string[0])]
    [InlineData("art/trunk", new[] { "   SVN Art Path：art/trunk" })]
    public void TheTitleIsOneDisabledLabelWithAnArtPathAndNothingWithout(string artPath, string[] expected)
    {
        var setting = new SVNSetting();
        // The private field is set directly because the ArtPath setter changes nothing at run
        // time.
        typeof(SVNSetting).GetField("_artPath", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(setting, artPath);
        var enabledAfter = new List<bool>();
        new SceneObject("GUI").AddComponent<GuiCall>()!.Draw = () =>
        {
            setting.TitleInfo();
            // Read straight after the call, this catches a disabled state leaking into later
            // controls.
            enabledAfter.Add(Gui.enabled);
        };

        gui.Host.StepFrames(2);

        Assert.Equal(expected, gui.Recorder.Texts);
        Assert.All(gui.Recorder.Calls, label => Assert.False(label.Enabled));
        Assert.All(enabledAfter, Assert.True);
    }
}
