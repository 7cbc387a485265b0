using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.Levels;
using Tarn.Game.UI.Views;
using Tarn.Game.World.Triggers;

namespace Game.Tests.Game.Flows;

/// <summary>The shipped content played from start-up through pointer input at the objects' screen points.</summary>
public sealed class PlaythroughTests : IDisposable
{
    private readonly BootedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FromBootThroughTheTeachingLevelAndTheMenuIntoTheFirstLevelAndBack()
    {
        var entries = new List<bool>();
        Visitor.EventCenter.AddListener<EnterLevelArgs>(EventConst.EnterLevel, args => entries.Add(args.isFirstEnter));

        game.WaitForScene("Level_Teach", TeachView.Instance);

        game.TapObject("Sign");
        game.WaitForScene("MenuScene", MenuView.Instance);
        Assert.False(BootedGame.Find("continueBtn")?.activeInHierarchy ?? false);

        game.Tap(960, 320);
        game.WaitForScene("Empty", StartTitleView.Instance);
        game.WaitForFlow<FlowMainGame>();
        game.WaitForScene("Level_A1", MainView.Instance);
        Assert.Equal(5.4f, Visitor.SceneCamera!.orthographicSize, 3);

        Assert.Null(BootedGame.Find("Glow"));
        game.TapObject("Lamp");
        Assert.NotNull(BootedGame.Find("Glow"));
        Assert.True(ChimePlayed());
        Assert.Null(BootedGame.Find("Doorway"));
        Assert.Null(BootedGame.Find("PuzzlePiece"));

        OpenTheDoorWithTheKey();
        Assert.Contains("\"A2\":2", game.SavedText("Doors_Savedata"));
        Assert.Contains("doorOpen", PlayingSounds.Names());
        Assert.NotNull(BootedGame.Find("Doorway"));
        Assert.NotNull(BootedGame.Find("PuzzlePiece"));
        Assert.Equal("opened", MachineAnimation());
        Assert.Equal(1, MachinePlays());

        game.TapObject("Notice board");
        Assert.True(BootedGame.Find("Clue panel")?.activeSelf);
        game.Host.StepSeconds(0.5f);
        game.Tap(1700, 950);
        game.Host.StepSeconds(0.2f);
        Assert.True(BootedGame.Find("Clue panel")?.activeSelf);
        game.Host.StepSeconds(0.2f);
        Assert.Null(BootedGame.Find("Clue panel"));

        game.TapObject("Doorway");
        game.WaitUntil(() => entries.Count == 2, "The second entry into Level_A1");
        game.Settle();
        Assert.Equal([true, false], entries);
        Assert.Equal(2, MachinePlays());

        game.Tap(140, 1000);
        game.WaitForScene("MenuScene", MenuView.Instance);
        Assert.True(BootedGame.Find("continueBtn")?.activeInHierarchy);

        game.Tap(960, 180);
        game.WaitForScene("Level_A1", MainView.Instance);
        Assert.IsType<FlowMainGame>(game.Flow);
        Assert.True(BootedGame.Find("Opened")?.activeSelf);
        Assert.Null(BootedGame.Find("Closed"));
        Assert.DoesNotContain("doorOpen", PlayingSounds.Names());
        Assert.False(ChimePlayed());
        Assert.Equal("opened", MachineAnimation());
        Assert.Equal(3, MachinePlays());
        Assert.Empty(game.Host.Log.Errors);
    }

    /// <summary>Picks the key up, holds it from the backpack strip and uses it on the machine's slot.</summary>
    private void OpenTheDoorWithTheKey()
    {
        game.TapObject("Key");
        game.Host.StepSeconds(1f);
        var icon = BootedGame.Find("PropArea")?.transform.Find("key") ?? throw new InvalidOperationException("The key is not in the backpack strip.");
        var point = Visitor.UICamera!.WorldToScreenPoint(icon.position);
        game.Tap(point.X, point.Y);
        game.Host.Step();
        game.TapObject("Slot");
        game.Host.Step();
    }

    private static bool ChimePlayed() => BootedGame.Find("Chime")!.GetComponent<PlaySoundTrigger>()!.HasTurnOn;

    private static string? MachineAnimation() =>
        BootedGame.Find("Machine")!.GetComponent<SceneSkeleton>()!.AnimationState?.GetCurrent(0)?.Animation.Name;

    /// <summary>The plays of the machine's opening counted in the save file.</summary>
    private int MachinePlays() =>
        game.SavedText("Anim_Savedata") is { } text ? JsonUtil.FromJson<Dictionary<string, int>>(text)!.GetValueOrDefault("A1_passwordMachine_unlock") : 0;
}
