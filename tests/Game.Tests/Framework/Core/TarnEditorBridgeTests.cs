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
        TarnEditorBridge.OnOpenAudioSystemWindowHandle -= OnOpen;
        host.Dispose();
    }

    [Fact]
    public void TheAudioSettingsWindowCommand_ReachesTheToolingsHandler_AndDoesNothingWithoutOne()
    {
        var setting = new AudioSystemSetting();
        setting.OpenWindow();

        TarnEditorBridge.OnOpenAudioSystemWindowHandle += OnOpen;
        setting.OpenWindow();
        TarnEditorBridge.OnOpenAudioSystemWindowHandle -= OnOpen;
        TarnEditorBridge.Internal_OpenAudioSystemWindow();

        Assert.Equal(1, opened);
        Assert.Equal("帮助：请将音频文件放在\"Assets/Game/Resources/Audios/\"目录下", AudioSystemSetting.HelpText);
    }

    private void OnOpen() => opened++;
}
