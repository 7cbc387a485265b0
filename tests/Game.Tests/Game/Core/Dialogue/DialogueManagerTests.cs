/*
 * Runs dialogue sequences through a real DialogueManager and DialogueWindow, moving time only by
 * stepping the host. The constructor opens a save, builds the screens, sets English texts and
 * installs a level manager before it initialises the dialogue manager. Each test then begins a
 * sequence with Start and reads the current line's id through Shown, or the bubbles in the window.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Game.Core.Dialogue;
using Tarn.Game.Core.Events;
using Tarn.Game.UI.Dialogue;

namespace Game.Tests.Game.Core.Dialogue;

/// <summary>Sequences of the shipped dialogue table through the shipped window, on the host's game clock.</summary>
public sealed class DialogueManagerTests : IDisposable
{
    private const string Talker = "Mr_Quorrin";

    private readonly GameHost game = new();
    private readonly ShippedScreens screens;
    private readonly DialogueManager manager = new();

    public DialogueManagerTests()
    {
        game.OpenSave();
        screens = new ShippedScreens();
        LocalizationManager.Instance.Init(LanguageId.English, LanguageId.None, LanguageId.English);
        // The level-load test dispatches its event on this object, so it is in place before the
        // dialogue manager is initialised.
        Visitor.Level = new RecordingLevelManager(new List<string>());
        manager.Init();
    }

    /// <summary>
    /// Gives an empty string while there is no current line, so a comparison fails with a readable
    /// value instead of a null reference.
    /// </summary>
    private string Shown => manager.Current.dialogueVo?.id ?? "";

    public void Dispose()
    {
        screens.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Steps of 1.9 s and then 0.2 s put the checks on either side of the two-second mark without
    /// depending on the exact frame.
    /// </summary>
    [Fact]
    public void AutomaticLinesComeEveryTwoSeconds_ATapShowsTheNextAtOnceAndRestartsTheWait()
    {
        Start(["1", "2", "3"], auto: true);
        Assert.Equal("1", Shown);
        game.Host.StepSeconds(1.9f);
        Assert.Equal("1", Shown);
        game.Host.StepSeconds(0.2f);
        Assert.Equal("2", Shown);
        game.Host.StepSeconds(2f);
        Assert.Equal("3", Shown);

        Start(["1", "2", "3"], auto: true);
        game.Host.StepSeconds(1f);
        Assert.True(manager.Next());
        Assert.Equal("2", Shown);
        game.Host.StepSeconds(1.9f);
        Assert.Equal("2", Shown);
        game.Host.StepSeconds(0.2f);
        Assert.Equal("3", Shown);
    }

    [Fact]
    public void TheLastLineHasNoNext_AndNextThenShowsNothing()
    {
        Start(["1", "2"], auto: false);
        Assert.True(manager.HasNextDialogue);
        Assert.True(manager.Next());
        Assert.False(manager.HasNextDialogue);
        Assert.False(manager.Next());
        Assert.Equal("2", Shown);
    }

    [Fact]
    public void TheWindowShowsTheTalkersNewestLineOverTheOlder_AndALevelLoadClearsSequenceAndWindow()
    {
        Start(["1", "2"], auto: false);
        manager.Next();
        var window = DialogueWindow.Instance;
        // The bubble's text may take some frames to appear, so this waits for the outcome instead
        // of counting them.
        Assert.True(game.Host.StepUntil(() => window.NewestLine(Talker) == "Find its key and it might turn again."));
        Assert.Equal(2, window.BubbleCount());

        // Only the event is sent and no scene is loaded, so the clearing is a response to the
        // request itself.
        Visitor.Level!.DispatchEvent(EventConst.LoadLevelRequest);
        game.Host.Step();

        Assert.False(manager.HasNextDialogue);
        Assert.False(manager.Next());
        Assert.Equal(0, window.BubbleCount());
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void AnIdTheTableLacksIsLeftOutWithOneError()
    {
        Start(["1", "missing", "2"], auto: false);

        Assert.Equal("1", Shown);
        Assert.True(manager.Next());
        Assert.Equal("2", Shown);
        Assert.False(manager.HasNextDialogue);
        // The first check finds the error that names the id, and the second shows that nothing
        // else was logged.
        Assert.Single(game.Errors, e => e.Contains(DialogueManager.MissingLineError + "missing", StringComparison.Ordinal));
        Assert.Single(game.Errors);
    }

    private void Start(string[] ids, bool auto) =>
        manager.StartDialogue(ids, Vector3.Zero, DialogueLogic.ETalkerDirection.LeftBottom, Talker, auto);
}
