/*
 * Starts the module on the settings asset from the Resources folder beside the test binaries, in a
 * second host, and checks that five seconds of play bring no request, window, error or quit.
 */
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;

namespace AntiAddiction.Tests.Core;

/// <summary>The asset the game ships: offline, so the module starts, asks the service nothing and shows nothing.</summary>
public sealed class ShippedSettingTests : AntiHostFixture
{
    [Fact]
    public void TheShippedAssetStartsOfflineAndLeavesTheGameAlone()
    {
        var shipped = new HeadlessHost(new HeadlessHostOptions
        {
            Content = new FolderContentProvider(Path.Combine(AppContext.BaseDirectory, "Resources")),
        });
        try
        {
            var setting = AntiSetting.Instance!;
            Assert.True((setting.isOfflineMode, setting.packagingEnabled, setting.isStartupEnabled) == (true, true, true));
            Assert.NotEmpty(setting.projectName);
            Assert.NotNull(setting.textFont);
            Assert.EndsWith("/marl/projectAntiAddictionSetting", setting.isAntiDataUrl);
            setting.isAntiDataUrl = Service.SettingsUrl;

            AntiAddictionSystem.Instance.InitSystem(null, "", null);
            AntiAddictionSystem.Instance.StartSystem();
            // Five seconds go well past the one-second delay of the start-up check.
            shipped.StepSeconds(5f);

            Assert.True(AntiAddictionSystem.Instance.HasInit);
            Assert.Empty(Service.Received);
            Assert.Empty(Tarn.AntiAddiction.UI.AntiGUIControl.CurrentWindowList);
            Assert.False(AntiAddictionSystem.IsBusy);
            Assert.False(shipped.QuitRequested);
            Assert.Empty(shipped.Log.Errors);
        }
        finally
        {
            // Runs even when an assertion fails, and before the fixture takes down its own host.
            shipped.Dispose();
        }
    }
}
