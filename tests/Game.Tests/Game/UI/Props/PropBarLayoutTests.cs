using Engine;
using Tarn.Game.UI.Props;

namespace Game.Tests.Game.UI.Props;

/// <summary>
/// The row of the shipped bar (slots 180 wide) with slots added by hand: its width and every slot's
/// target, and the frame-stepped moves there on the host's clock (1/60 s a frame).
/// </summary>
public sealed class PropBarLayoutTests : IDisposable
{
    private readonly PropBarStage stage = new();

    public PropBarLayoutTests() => stage.Place();

    private PropBarLayout Row => stage.Row;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// <paramref name="selected"/> is the index of the selected slot, -1 for none; an index past the
    /// last selects a slot that is not in the row, which selects nothing.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0f, new float[0])]
    [InlineData(0, 0, 0f, new float[0])]
    [InlineData(1, -1, 180f, new[] { 0f })]
    [InlineData(1, 0, 234f, new[] { 0f })]
    [InlineData(1, 1, 180f, new[] { 0f })]
    [InlineData(3, -1, 540f, new[] { -180f, 0f, 180f })]
    [InlineData(3, 0, 594f, new[] { -180f, 54f, 234f })]
    [InlineData(3, 1, 594f, new[] { -234f, 0f, 234f })]
    [InlineData(3, 2, 594f, new[] { -234f, -54f, 180f })]
    [InlineData(3, 3, 540f, new[] { -180f, 0f, 180f })]
    [InlineData(4, -1, 720f, new[] { -270f, -90f, 90f, 270f })]
    [InlineData(4, 0, 774f, new[] { -270f, -36f, 144f, 324f })]
    [InlineData(4, 1, 774f, new[] { -324f, -90f, 144f, 324f })]
    [InlineData(4, 3, 774f, new[] { -324f, -144f, 36f, 270f })]
    [InlineData(4, 4, 720f, new[] { -270f, -90f, 90f, 270f })]
    public void TheRowIsItsSlotsWide_CentredOnItsOrigin_TheSelectedSlotWiderAndItsNeighboursPushedOut(int count, int selected, float width, float[] targets)
    {
        var items = Slots(count);
        Row.AddItems(items);

        if (selected < 0)
        {
            Row.Unselected();
        }
        else
        {
            Row.SetSelected(selected < count ? items[selected] : Row.GetComponentInParent<PropBar>()!.Instance()!);
        }

        Assert.Equal(width, PropBarStage.Round(Row.GetTotalChildWidth()));
        Assert.Equal(width, PropBarStage.Round(Row.RectTransform!.rect.width));
        Assert.Equal(targets, stage.TargetXs());
    }

    [Fact]
    public void AddItemsPlacesTheSlotsAtOnce_AndAnAddItemRightAfterStopsThoseMoves_GlidingTheRowWithTheNewSlotAfterTheLast()
    {
        // The jump's moves still wait for their second step, which would jump the slots onto each new target again.
        Row.AddItems(Slots(3));
        Assert.Equal([-180f, 0f, 180f], stage.Xs());

        var added = Row.GetComponentInParent<PropBar>()!.Instance()!;
        Row.AddItem(added);
        Assert.Equal(360f, added.transform.localPosition.X, 5f);
        stage.Host.StepFrames(9);
        var halfway = stage.Xs();
        stage.Host.StepFrames(11);

        Assert.Equal([-270f, -90f, 90f, 270f], stage.Xs());
        Assert.All(halfway.Zip(new[] { -225f, -45f, 135f, 315f }), pair => Assert.Equal(pair.Second, pair.First, 5f));
        Assert.Equal(0.5f, Row.GetChildItem(3)!.RectTransform!.pivot.X);
    }

    [Fact]
    public void ASmoothMoveTakesAThirdOfASecondOfGameTimeAndSnapsOnItsTarget_AndStopsAtTimeScaleZero()
    {
        var items = Slots(3);
        Row.AddItems(items);
        Time.timeScale = 0f;
        stage.Host.Step();

        Row.SetSelected(items[1]);
        stage.Host.StepSeconds(1f);
        Assert.Equal([-180f, 0f, 180f], stage.Xs());

        Time.timeScale = 1f;
        stage.Host.StepFrames(10);
        var halfway = stage.Xs();
        stage.Host.StepFrames(8);
        var nearly = stage.Xs();
        stage.Host.StepFrames(2);

        Assert.Equal(-207f, halfway[0], 1f);
        Assert.Equal(207f, halfway[2], 1f);
        Assert.Equal(-228.6f, nearly[0], 1f);
        Assert.Equal([-234f, 0f, 234f], stage.Xs());
    }

    private List<LayoutItem> Slots(int count)
    {
        var bar = Row.GetComponentInParent<PropBar>()!;
        var items = new List<LayoutItem>();
        for (var i = 0; i < count; i++)
        {
            items.Add(bar.Instance()!);
        }

        return items;
    }
}
