/*
 * Checks that the static editor bridge passes each raised operation to its own hook and stays
 * quiet when none is attached. One test goes through the audio setting's window command, the other
 * raises the operations directly and journals what arrives. The hooks are static and outlive a
 * test, so both tests detach whatever they attach.
 */
using Engine;
using Tarn.Framework.Core.Editor;
using Tarn.Framework.Modules.Audio;

namespace Game.Tests.Framework.Core;

public sealed class TarnEditorBridgeTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { Content = new MemoryContentProvider() });
    private int opened;

    public void Dispose()
    {
        // This covers a test that failed before its own unsubscribe; removing a handler that is
        // not attached does nothing.
        TarnEditorBridge.OnOpenAudioSystemWindowHandle -= OnOpen;
        host.Dispose();
    }

    [Fact]
    public void TheAudioSettingsWindowCommand_ReachesTheToolingsHandler_AndDoesNothingWithoutOne()
    {
        var setting = new AudioSystemSetting();
        // Nothing is subscribed yet, so this call must neither throw nor count.
        setting.OpenWindow();

        TarnEditorBridge.OnOpenAudioSystemWindowHandle += OnOpen;
        setting.OpenWindow();
        TarnEditorBridge.OnOpenAudioSystemWindowHandle -= OnOpen;
        // The handler is gone again, so the count has to stay at 1.
        TarnEditorBridge.Internal_OpenAudioSystemWindow();

        Assert.Equal(1, opened);
        Assert.Equal("帮助：请将音频文件放在\"Assets/Game/Resources/Audios/\"目录下", AudioSystemSetting.HelpText);
    }

    [Fact]
    public void EachRaisingOperationReachesItsOwnHookAndDoesNothingWithoutOne()
    {
        // These four calls run before any hook is attached; an exception from one of them fails
        // the test.
        TarnEditorBridge.DebugObject(this);
        TarnEditorBridge.Internal_CSVFileReload("Config/prop");
        TarnEditorBridge.Internal_ShowSearchablePopup(default, ["a"], 0, _ => { });
        TarnEditorBridge.OpenMarrowFileWindow("bird");
        var calls = new List<string>();
        // The handlers are kept in variables because removing them later needs the same delegates
        // that were added.
        TarnEditorBridge.CSVFileChanged reloaded = path => calls.Add("reload " + path);
        TarnEditorBridge.CSVFileChanged changed = path => calls.Add("changed " + path);
        TarnEditorBridge.BuildHandle before = path => calls.Add("before " + path);
        TarnEditorBridge.BuildHandle after = path => calls.Add("after " + path);
        Action<string> marrow = name => calls.Add("marrow " + name);
        TarnEditorBridge.OnCSVFileReloadHandle += reloaded;
        TarnEditorBridge.OnCSVFileChangedHandle += changed;
        TarnEditorBridge.OnPreprocessBuildHandle += before;
        TarnEditorBridge.OnPostprocessBuildHandle += after;
        TarnEditorBridge.openMarrowFileWindow += marrow;
        // This hook and the two below are assigned, not added to, so the cleanup sets them to
        // null.
        TarnEditorBridge.OnDebugObject = context => calls.Add("debug " + context);
        // The handler answers through the callback with a number built from its arguments: index 1
        // plus two options gives 3, so "chose 3" proves that the options, the index and the
        // callback all arrived.
        TarnEditorBridge.OnSearchablePopupHandle = (_, options, current, chosen) => chosen(current + options.Count);
        TarnEditorBridge.OnExitedFromPlayModeHandle = () => calls.Add("exited");
        try
        {
            TarnEditorBridge.DebugObject("context");
            TarnEditorBridge.Internal_CSVFileReload("Config/prop");
            TarnEditorBridge.Internal_CSVFileChanged("Config/level");
            TarnEditorBridge.Internal_PreprocessBuild("out");
            TarnEditorBridge.Internal_PostprocessBuild("out");
            TarnEditorBridge.Internal_ShowSearchablePopup(default, ["a", "b"], 1, index => calls.Add("chose " + index));
            TarnEditorBridge.Internal_ExitedFromPlayMode();
            TarnEditorBridge.OpenMarrowFileWindow("bird");
        }
        finally
        {
            // Cleaning up in the finally block keeps these handlers from reaching other tests even
            // when a raise throws.
            TarnEditorBridge.OnCSVFileReloadHandle -= reloaded;
            TarnEditorBridge.OnCSVFileChangedHandle -= changed;
            TarnEditorBridge.OnPreprocessBuildHandle -= before;
            TarnEditorBridge.OnPostprocessBuildHandle -= after;
            TarnEditorBridge.openMarrowFileWindow -= marrow;
            TarnEditorBridge.OnDebugObject = null;
            TarnEditorBridge.OnSearchablePopupHandle = null;
            TarnEditorBridge.OnExitedFromPlayModeHandle = null;
        }

        // The list follows the order of the calls above, so a hook that is missed, raised twice or
        // mixed up with another shows here.
        Assert.Equal(
            ["debug context", "reload Config/prop", "changed Config/level", "before out", "after out", "chose 3", "exited", "marrow bird"],
            calls);
    }

    private void OnOpen() => opened++;
}
