/*
 * Follows the text a savable panel keeps between visits. Open makes and starts a panel, which
 * restores its stored input, and Leave destroys it, which puts the input into the save section in
 * memory. That section reaches the file when a save runs, so the tests differ in whether one
 * happens before the restart.
 */
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.MiniGames;

namespace Game.Tests.Game.Core.MiniGames;

public sealed class SavableMiniGameTests : IDisposable
{
    private readonly GameHost game = new();

    public SavableMiniGameTests() => game.OpenSave();

    public void Dispose() => game.Dispose();

    [Fact]
    public void APanelsInputSurvivesLeavingItAndARestartAfterAnySave()
    {
        var panel = Open();
        Assert.Equal("editor", panel.input);
        panel.input = "3,1,4";
        Leave(panel);

        Assert.Equal("3,1,4", Open().input);
        // The input came back from memory; the dirty flag shows that it still waits for a save.
        Assert.True(MiniGameInputSaveData.Instance.IsDirty);

        Visitor.SaveData.SaveNow();
        game.Restart();

        Assert.Equal("3,1,4", Open().input);
        Assert.Equal("{\"Test_Input\":\"3,1,4\"}", game.SavedText("MiniGameInput_Savedata"));
    }

    [Fact]
    public void APanelLeftBeforeItStartedWritesNothing_SoItsStoredInputIsKept()
    {
        var panel = Open();
        panel.input = "kept";
        Leave(panel);

        var early = TestPanel.Make<TestSavablePanel>("A3_refrigerator");
        early.input = "never restored";
        // Activated but not stepped, the panel has not started or restored its input. Both
        // SaveInput and the disable must then write nothing, or "never restored" would replace
        // "kept".
        early.sceneObject.SetActive(true);
        early.SaveInput();
        early.sceneObject.SetActive(false);
        game.Host.Step();

        Assert.Equal("kept", Open().input);
    }

    [Fact]
    public void AnInputChangeAloneIsLostByAKill()
    {
        var panel = Open();
        panel.input = "lost";
        Leave(panel);

        game.Restart();

        // With nothing stored, the panel keeps the value its field began with.
        Assert.Equal("editor", Open().input);
    }

    private TestSavablePanel Open()
    {
        var panel = TestPanel.Make<TestSavablePanel>("A3_refrigerator");
        panel.sceneObject.SetActive(true);
        // The step lets the panel start, and reading its input before that would show the
        // unrestored value.
        game.Host.Step();
        return panel;
    }

    private void Leave(TestSavablePanel panel)
    {
        Engine.EngineObject.Destroy(panel.sceneObject);
        // Destruction is carried out by the step, so the input is stored by the time this returns.
        game.Host.Step();
    }
}
