/*
 * Checks that AntiAddictionSystem.IsBusy follows the windows shown by AntiGUIControl, and that
 * ShowIfAddictionBusy switches its dark object along with it. Windows are opened and closed
 * through their own static calls, and the results are read at once from the flag, the blocker and
 * a counter on the change event. Opening a window needs InitSystem first, and the last test leaves
 * that call out on purpose.
 */
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;
using Tarn.AntiAddiction.Windows;

namespace AntiAddiction.Tests.UI;

/// <summary>The module's busy state and the blocker that follows it, over the window manager's change event.</summary>
public sealed class BusyStateTests : AntiHostFixture
{
    [Fact]
    public void BusyFollowsTheShownWindowsAndTheBlockerFollowsBusy()
    {
        Setting.isOfflineMode = true;
        var blocker = new SceneObject("Blocker");
        var follower = new SceneObject("Follower").AddComponent<ShowIfAddictionBusy>()!;
        follower.dark = blocker;
        var changes = 0;
        void Count() => changes++;
        // The event is static, so the handler is removed in the finally block. Otherwise a failed
        // assertion would leave it subscribed for later tests.
        AntiAddictionSystem.OnBusyStateChanged += Count;
        try
        {
            Host.Step();
            Assert.False(AntiAddictionSystem.IsBusy);
            Assert.False(blocker.activeSelf);

            Engine.InitSystem(null, "", null);
            Assert.True(AddictionWarningWindow.Open(WarningType.timeEnd));
            AddictionPrivacyWindow.Open();
            // The event counts window changes, not flips of the flag: the second window raises it
            // again although busy was already true. Two opens and two closes therefore give 4.
            Assert.Equal((true, true, 2), (AntiAddictionSystem.IsBusy, blocker.activeSelf, changes));

            AntiGUIControl.CloseWindow(AddictionWarningWindow.WINDOW_NAME);
            Assert.True(blocker.activeSelf);
            AntiGUIControl.CloseWindow(AddictionPrivacyWindow.WINDOW_NAME);
            Assert.Equal((false, false, 4), (AntiAddictionSystem.IsBusy, blocker.activeSelf, changes));

            // Once destroyed, the follower must no longer react: the next window does not bring
            // the blocker back.
            EngineObject.Destroy(follower);
            Host.Step();
            AddictionPrivacyWindow.Open();
            Assert.False(blocker.activeSelf);
        }
        finally
        {
            AntiAddictionSystem.OnBusyStateChanged -= Count;
        }
    }

    [Fact]
    public void ASecondWarningIsDroppedWhileOneIsShown()
    {
        Setting.isOfflineMode = true;
        Engine.InitSystem(null, "", null);

        Assert.True(AddictionWarningWindow.Open(WarningType.failHolidayData));
        Assert.False(AddictionWarningWindow.Open(WarningType.failAnitSettingData));

        // The text is still the first warning's, so the second call neither replaced it nor
        // changed it.
        Assert.Equal(AddictionWarningWindow.FailHolidayText, ShownWarning());
    }

    [Fact]
    public void WindowsAskedForBeforeInitialisationAreRefusedWithAWarning()
    {
        // Open gives no result to check here, so the refusal is read from the empty window list
        // and the logged warning.
        AddictionPrivacyWindow.Open();

        Assert.False(AntiAddictionSystem.IsBusy);
        Assert.Empty(AntiGUIControl.CurrentWindowList);
        Assert.Contains("The anti addiction system is not initialized", Host.Log.Warnings);
    }
}
