using System.Numerics;
using Engine;
using Samples.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.UI.Props;

namespace Samples.Tests.Checks;

/// <summary>
/// The prop bar check's scene, run headless in a data folder of its own and played by pointer input:
/// its overlay canvas scales with the screen's height, so canvas units are screen pixels at 1080.
/// </summary>
public sealed class PropBarCheckTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("tarn-propbar-check-").FullName;
    private HeadlessHost? host;

    public void Dispose()
    {
        SamplesContent.ClearLauncherSlots();
        Visitor.PropMgr = null;
        Visitor.EventCenter.RemoveAllEvent();
        host?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// On the full screen the held row (594 wide) lies well inside both margins, so a drag leaves it;
    /// on a screen 600 wide its left edge starts 3 pixels in, and a drag to the right moves it with the
    /// pointer until that edge has passed the 100-pixel margin.
    /// </summary>
    [Theory]
    [InlineData(1920, 0f)]
    [InlineData(600, 100f)]
    public void TheCheckHoldsCoinInAFilledRow_ATapReleasesIt_ASecondHoldsItAgain_AndADragMovesTheRowOnlyPastTheMargin(int screenWidth, float dragged)
    {
        host = SamplesContent.Host(dataFolder, screenWidth);
        SceneManager.LoadScene("PropBarCheck");
        Assert.True(host.StepUntil(() => Visitor.PropMgr.HoldingPropID == "coin", 600), "The check did not hold coin.");
        host.StepSeconds(0.5f);
        var bar = SceneObject.Find("PropBar")!.GetComponent<PropBar>()!;
        var row = bar.layout!;
        // The icons are read off the main thread: wait for them rather than for a number of frames.
        Assert.True(host.StepUntil(() => new[] { "key", "coin", "note" }.All(id => bar.GetPropItem(id)?.Icon?.sceneObject.activeSelf == true), 600), "The icons did not show.");

        Assert.Equal(["key", "coin", "note"], Enumerable.Range(0, 3).Select(i => ((PropItem)row.GetChildItem(i)!).Data.ID));
        Assert.Equal([-234f, 0f, 234f], Xs(row));

        host.Click(ScreenPoint(bar.GetPropItem("coin")!));
        host.StepSeconds(0.5f);
        Assert.False(Visitor.PropMgr.IsHoldingProp);
        Assert.Equal([-180f, 0f, 180f], Xs(row));

        host.Click(ScreenPoint(bar.GetPropItem("coin")!));
        host.StepSeconds(0.5f);
        Assert.Same(bar.GetPropItem("coin"), bar.CurrentHolding);
        Assert.Equal([-234f, 0f, 234f], Xs(row));

        var before = row.transform.localPosition.X;
        host.Drag(new Vector2(screenWidth / 2f - 200f, 20f), new Vector2(screenWidth / 2f, 20f), moves: 4);
        Assert.Equal(dragged, row.transform.localPosition.X - before, 1f);
        Assert.Equal("coin", Visitor.PropMgr.HoldingPropID);
        Assert.Empty(host.Log.Errors);
    }

    private static float[] Xs(PropBarLayout row) =>
        Enumerable.Range(0, 3).Select(i => MathF.Round(row.GetChildItem(i)!.transform.localPosition.X, 1)).ToArray();

    /// <summary>On the overlay canvas world points are screen pixels.</summary>
    private static Vector2 ScreenPoint(PropItem slot) => new(slot.transform.position.X, slot.transform.position.Y);
}
