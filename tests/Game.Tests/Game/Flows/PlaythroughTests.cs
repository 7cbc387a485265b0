using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.Levels;
using Tarn.Game.UI.Views;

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

        game.TapPart("startBtn");
        game.WaitForScene("Empty", StartTitleView.Instance);
        game.WaitForFlow<FlowMainGame>();
        game.WaitForScene("Level_A1", MainView.Instance);
        Assert.Equal(5.4f, Visitor.SceneCamera!.orthographicSize, 3);

        Assert.Null(BootedGame.Find("Glow"));
        game.TapObject("Lamp");
        Assert.NotNull(BootedGame.Find("Glow"));

        game.TapObject("Doorway");
        game.WaitUntil(() => entries.Count == 2, "The second entry into Level_A1");
        game.Settle();
        Assert.Equal([true, false], entries);

        game.TapPart("backBtn");
        game.WaitForScene("MenuScene", MenuView.Instance);
        Assert.True(BootedGame.Find("continueBtn")?.activeInHierarchy);

        game.TapPart("continueBtn");
        game.WaitForScene("Level_A1", MainView.Instance);
        Assert.IsType<FlowMainGame>(game.Flow);
        Assert.Empty(game.Host.Log.Errors);
    }
}
