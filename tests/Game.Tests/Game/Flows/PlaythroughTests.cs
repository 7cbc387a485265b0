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

        game.WaitForFlow<FlowTeach>();
        Assert.Equal("Level_Teach", SceneManager.GetActiveScene().name);
        Assert.True(TeachView.Instance.IsShowed);

        game.TapObject("Sign");
        game.WaitForFlow<FlowMenu>();
        Assert.Equal("MenuScene", SceneManager.GetActiveScene().name);
        Assert.True(MenuView.Instance.IsShowed);
        Assert.False(BootedGame.Find("continueBtn")?.activeInHierarchy ?? false);

        game.Tap(960, 320);
        game.WaitForFlow<FlowStartTitle>();
        Assert.True(StartTitleView.Instance.IsShowed);
        game.WaitForFlow<FlowMainGame>(seconds: 6f);
        Assert.Equal("Level_A1", SceneManager.GetActiveScene().name);
        Assert.True(MainView.Instance.IsShowed);
        Assert.Equal(5.4f, Visitor.SceneCamera!.orthographicSize, 3);

        Assert.Null(BootedGame.Find("Glow"));
        game.TapObject("Lamp");
        Assert.NotNull(BootedGame.Find("Glow"));

        game.TapObject("Doorway");
        game.Settle();
        Assert.Equal("Level_A1", SceneManager.GetActiveScene().name);
        Assert.Equal([true, false], entries);

        game.Tap(140, 1000);
        game.WaitForFlow<FlowMenu>();
        Assert.True(BootedGame.Find("continueBtn")?.activeInHierarchy);

        game.Tap(960, 180);
        game.WaitForFlow<FlowMainGame>();
        Assert.Equal("Level_A1", SceneManager.GetActiveScene().name);
        Assert.True(MainView.Instance.IsShowed);
        Assert.Empty(game.Host.Log.Errors);
    }
}
