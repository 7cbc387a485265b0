/*
 * Checks how pause, focus and quit notices reach components and when preferences are written to
 * their store. The constructor swaps in a store that counts its saves and points the static
 * Listener.Notices at this test's own list, so nothing carries over between tests. Host calls such
 * as SimulatePause deliver their notice at once, while a quit is merely requested and is carried
 * out at the end of the next step.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class ApplicationNoticeTests : HostFixture
{
    private readonly CountingStore preferences = new();
    private readonly List<string> notices = new();

    public ApplicationNoticeTests()
    {
        Host.Context.Preferences = preferences;
        Listener.Notices = notices;
    }

    [Fact]
    public void PauseFocusAndQuit_ReachEveryEnabledComponentOfEveryActiveObject()
    {
        new SceneObject("Active").AddComponent<Listener>();
        // A disabled component and an inactive object are the two cases that must stay silent, so
        // every expected line begins with "Active".
        new SceneObject("Disabled").AddComponent<Listener>()!.enabled = false;
        var inactive = new SceneObject("Inactive");
        inactive.AddComponent<Listener>();
        inactive.SetActive(false);

        Host.SimulatePause(true);
        Host.SimulateFocus(false);
        Application.Quit();
        // Quit has been called, yet no quit notice is there until a frame is stepped.
        Assert.Equal(new[] { "Active pause True", "Active focus False" }, notices);

        Host.Step();

        // The late line comes before the quit line, which shows that the frame finishes its late
        // updates before the quit is processed.
        Assert.Equal(new[] { "Active pause True", "Active focus False", "Active late", "Active quit" }, notices);
        Assert.True(Host.QuitRequested);
    }

    [Fact]
    public void AQuit_IsProcessedOnceAtTheEndOfTheFrame_AndFlushesPreferences()
    {
        new SceneObject("Active").AddComponent<Listener>();
        var quitting = 0;
        Host.Context.Application.Quitting += () => quitting++;
        Listener.OnUpdateQuit = true;
        Preferences.SetInt("volume", 3);

        Host.Step();
        Assert.Equal(new[] { "Active update", "Active late", "Active quit" }, notices);
        Host.Step();
        // A second request after the quit was handled must not repeat the notice, the Quitting
        // event or the save.
        Application.Quit();
        Host.Step();

        Assert.Equal(1, notices.Count(n => n.EndsWith("quit", StringComparison.Ordinal)));
        Assert.Equal(1, quitting);
        Assert.Equal(1, preferences.Saves);
    }

    [Theory]
    [InlineData("pause", 1)]
    [InlineData("resume", 0)]
    [InlineData("focus loss", 1)]
    [InlineData("focus gain", 0)]
    public void Preferences_AreFlushedOnPauseAndOnFocusLoss(string change, int saves)
    {
        Preferences.SetString("k", "v");
        // Resuming needs a paused application first. The value is changed again and the counter
        // set back to 0, so that a save made by the pause isn't counted and a flush on resume
        // would show.
        if (change == "resume")
        {
            Host.Context.Application.SetPaused(true);
            Preferences.SetString("k", "w");
            preferences.Saves = 0;
        }

        switch (change)
        {
            case "pause":
                Host.SimulatePause(true);
                break;
            case "resume":
                Host.SimulatePause(false);
                break;
            case "focus loss":
                Host.SimulateFocus(false);
                break;
            default:
                Host.SimulateFocus(true);
                break;
        }

        Assert.Equal(saves, preferences.Saves);
    }

    private sealed class Listener : Behaviour
    {
        public static List<string> Notices { get; set; } = new();

        public static bool OnUpdateQuit { get; set; }

        protected override void Update()
        {
            if (OnUpdateQuit)
            {
                // Cleared before quitting, so later frames neither log the update again nor
                // request another quit.
                OnUpdateQuit = false;
                Notices.Add($"{name} update");
                Application.Quit();
            }
        }

        protected override void LateUpdate()
        {
            var note = $"{name} late";
            // Records a late update only while a quit is pending and only once per object, which
            // keeps ordinary frames out of the list.
            if (EngineContext.Current.Application.QuitRequested && !Notices.Contains(note))
            {
                Notices.Add(note);
            }
        }

        protected override void OnApplicationPause(bool paused) => Notices.Add($"{name} pause {paused}");

        protected override void OnApplicationFocus(bool focused) => Notices.Add($"{name} focus {focused}");

        protected override void OnApplicationQuit() => Notices.Add($"{name} quit");
    }

    private sealed class CountingStore : BasePreferenceStore
    {
        public int Saves { get; set; }

        protected override bool Persist(IReadOnlyDictionary<string, PreferenceValue> current)
        {
            // Counts each write and reports success; nothing reaches the disk.
            Saves++;
            return true;
        }
    }
}
