/*
 * Checks how LevelManager handles competing, failing and fade-free scene requests. LevelLoadHost
 * supplies the scenes, the fade and a journal of loads and request events, and each test steps it
 * until the fade has settled. Actions passed in LoadSceneArgs record that they ran, which shows
 * what becomes of a pending action when another request follows.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Levels;

namespace Game.Tests.Game.Core.Levels;

public sealed class LevelManagerTests : IDisposable
{
    private readonly LevelLoadHost levels = new();

    public void Dispose() => levels.Dispose();

    /// <summary>
    /// No frame passes between the two calls, so the second replaces the first before any load
    /// begins, and Level_A1 never reaches the journal.
    /// </summary>
    [Fact]
    public void TwoRequestsInOneFrame_LoadOnlyTheSecond_WithOneRequestEventAndItsActionOnce()
    {
        var ran = new List<string>();

        levels.Manager.LoadScene("Level_A1", new LoadSceneArgs(() => ran.Add("A1")));
        levels.Manager.LoadScene("Level_A2", new LoadSceneArgs(() => ran.Add("A2")));
        levels.StepUntilLoaded("A2 camera");
        // An extra second lets a late load or a repeated action show itself before the checks.
        levels.Host.StepSeconds(1f);

        Assert.Equal(["load Level_A2 Single", "request"], levels.Journal);
        Assert.Equal("A2", ran[^1]);
        Assert.Single(ran, "A2");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ARequestAfterTheFirstLoadBegan_EndsOnTheSecondScene_WithOnlyItsAction(int framesAfterBegin)
    {
        var ran = new List<string>();
        levels.Manager.LoadScene("Level_A1", new LoadSceneArgs(() => ran.Add("A1")));
        // The request event marks that the first load is under way, so the second request lands 0,
        // 1 or 2 frames into it.
        Assert.True(levels.Host.StepUntil(() => levels.Journal.Contains("request")));
        levels.Host.StepFrames(framesAfterBegin);

        levels.Manager.LoadScene("Level_A2", new LoadSceneArgs(() => ran.Add("A2")));
        levels.StepUntilLoaded("A2 camera");
        levels.Host.StepSeconds(1f);

        Assert.NotNull(SceneObject.Find("A2 camera"));
        Assert.Null(SceneObject.Find("A1 camera"));
        Assert.Equal("A2", ran[^1]);
        Assert.Single(ran, "A2");
    }

    /// <summary>
    /// With null, the action given for Level_A1 stays pending and runs after Level_A2 loads, so the
    /// count is 1. A parameter of another type clears it, and the count is 0.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not the args")]
    public void ARequestWithoutArgs_KeepsThePendingAction_WhileAnotherParameterDropsIt(string? otherParameter)
    {
        var ran = 0;

        levels.Manager.LoadScene("Level_A1", new LoadSceneArgs(() => ran++));
        levels.Manager.LoadScene("Level_A2", otherParameter);
        levels.StepUntilLoaded("A2 camera");

        Assert.Equal(otherParameter is null ? 1 : 0, ran);
    }

    /// <summary>
    /// The two scenes' cameras are saved at 3 and 8, below and above the target, so the result
    /// cannot come from the scene file.
    /// </summary>
    [Theory]
    [InlineData("Level_A1")]
    [InlineData("Level_A2")]
    public void AfterALoad_TheNewCameraStartsAt5Point1_AndReachesThePreferredSizeHalfASecondLater(string scene)
    {
        float? sizeWhenLoaded = null;
        // The -1 is only a marker that the action ran; the real size is read from the camera
        // afterwards.
        levels.Manager.LoadScene(scene, new LoadSceneArgs(() => sizeWhenLoaded = -1f));

        Assert.True(levels.Host.StepUntil(() => sizeWhenLoaded is not null));
        var camera = Visitor.SceneCamera!;
        var afterLoad = camera.orthographicSize;
        levels.Host.StepSeconds(0.5f);

        // The small margin above 5.1 allows for the zoom having already moved a little by the time
        // it is read.
        Assert.InRange(afterLoad, 5.1f, 5.15f);
        Assert.Equal(LevelLoadHost.PreferredSize, camera.orthographicSize, 3);
        Assert.False(Tween.IsTweening(camera));
    }

    [Fact]
    public void AFailedLoad_DropsTheAction_LogsOneError_AndFadesBack()
    {
        var ran = 0;
        levels.Manager.LoadScene("Level_Missing", new LoadSceneArgs(() => ran++));
        // The arrival condition is the logged error, as no new camera will appear.
        levels.StepUntilSettled(() => levels.Host.Log.Errors.Any(error => error.StartsWith(LevelManager.LoadFailedLine, StringComparison.Ordinal)));
        Assert.False(levels.Screens.Fade.Asset!.activeSelf);
        // This request has no args, which would keep a pending action alive, so a count of 0
        // afterwards proves that the failure dropped it.
        levels.Manager.LoadScene("Level_A1");
        levels.StepUntilLoaded("A1 camera");

        Assert.Equal(0, ran);
        Assert.Single(levels.Host.Log.Errors, error => error.StartsWith(LevelManager.LoadFailedLine, StringComparison.Ordinal));
    }

    [Fact]
    public void BackToMenu_LoadsTheEmptySceneAtOnce_WithoutAFade()
    {
        levels.Manager.BackToMenu();

        // Checked before any frame is stepped, so the load starts inside the call; the single
        // entry also shows that no request event was sent.
        Assert.Equal(["load Empty Single"], levels.Journal);
        Assert.False(levels.Screens.Fade.IsBusy);
        Assert.True(levels.Host.StepUntil(() => SceneObject.Find("Empty camera") is not null, 3000));
        Assert.Equal(0f, levels.Darkness);
    }
}
