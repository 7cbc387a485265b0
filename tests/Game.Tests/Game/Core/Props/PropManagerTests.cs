/*
 * Covers picking up, holding, using and losing props, with a table of three props whose usage
 * counts are 0, 1 and 2. Listeners turn the prop events into text lines, and a use line also
 * carries the number of saves so far, which shows whether the save ran before the event. A prop
 * has to be picked up and then held before TryUseProp accepts it. Some tests also read the saved
 * text or restart the game to separate what is stored from what lives in memory.
 */
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Props;

namespace Game.Tests.Game.Core.Props;

public sealed class PropManagerTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly PropTable table = new(("zero", 0), ("once", 1), ("twice", 2));
    private readonly List<string> events = new();
    private int saves;

    public PropManagerTests()
    {
        game.OpenSave().OnSaveSuccessHandle += _ => saves++;
        foreach (var name in new[] { EventConst.PickUpProp, EventConst.HoldProp })
        {
            Visitor.EventCenter.AddListener<object>(name, id => events.Add($"{name} {id}"));
        }

        Visitor.EventCenter.AddListener(EventConst.CancelHoldProp, () => events.Add(EventConst.CancelHoldProp));
        Visitor.EventCenter.AddListener<object>(EventConst.UseProp, args =>
        {
            var use = (UserPropArgs)args;
            // The save count is read while the event is being posted, so a save made after it
            // would not be included.
            events.Add($"{EventConst.UseProp} {use.propID} {use.isDestroyProp} saves {saves}");
        });
    }

    private static PropManager Props => Visitor.PropMgr;

    public void Dispose()
    {
        table.Dispose();
        game.Dispose();
    }

    [Theory]
    [InlineData("zero", "[]", new[] { "UseProp zero True saves 3" })]
    [InlineData("once", "[]", new[] { "UseProp once True saves 3" })]
    [InlineData("twice", "[{\"propID\":\"twice\",\"usageCount\":0}]", new[] { "UseProp twice False saves 2", "UseProp twice True saves 3" })]
    public void APropLeavesTheBackpackAtTheUseThatReachesItsUsageCount_WhichSaves(string propID, string savedAfterFirstUse, string[] uses)
    {
        Props.PickUpProp(propID);
        Props.HoldProp(propID);
        // Drops the pick and hold lines but leaves the save counter at 2.
        events.Clear();

        var results = new List<bool>();
        // The loop ends at the first refusal, which comes once the prop has left the backpack.
        while (Props.TryUseProp(propID))
        {
            results.Add(Props.ContainsPropInBackpack(propID));
            if (results.Count == 1)
            {
                // For "twice" the file still says usageCount 0 after one use, as the new count is
                // held in memory.
                Assert.Equal(savedAfterFirstUse, game.SavedText("PropBackpack_Savedata"));
            }
        }

        Assert.Equal(uses, events);
        Assert.Equal(uses.Length, results.Count);
        Assert.False(results[^1]);
        Assert.Equal("[]", game.SavedText("PropBackpack_Savedata"));
        // Using a prop up does not erase the record that it was once picked.
        Assert.True(Props.HavePickedProp(propID));
    }

    [Fact]
    public void PickingAPropTwiceKeepsOneEntry_AndTellsBothPicks()
    {
        Props.PickUpProp("once");
        Props.PickUpProp("once");

        Assert.Equal(["PickUpProp once", "PickUpProp once"], events);
        Assert.Equal(1, Props.BackpackPropCount);
        Assert.Equal("{\"once\":true}", game.SavedText("Prop_Savedata"));
        Assert.Equal("[{\"propID\":\"once\",\"usageCount\":0}]", game.SavedText("PropBackpack_Savedata"));
    }

    [Fact]
    public void TheBackpacksRowsComeInPickOrder()
    {
        Props.PickUpProp("twice");
        Props.PickUpProp("zero");
        // The list starts with a stray row to show that BackpackProps clears what it is given
        // before filling it.
        var rows = new List<PropVO> { new() };

        Props.BackpackProps(rows);

        Assert.Equal(["twice", "zero"], rows.Select(r => r.ID));
        Assert.Equal(["twice", "zero"], Props.BackpackProps().Select(r => r.ID));
        Assert.Equal(2, Props.GetPropInfo("twice")!.UsageCount);
        Assert.Null(Props.GetPropInfo("missing"));
    }

    [Fact]
    public void HoldingAPropNotInTheBackpackIsAnErrorAndChangesNothing()
    {
        Props.PickUpProp("once");
        Props.HoldProp("once");
        events.Clear();

        Props.HoldProp("twice");

        Assert.Equal(["试图使用背包里没有的道具: twice"], game.Errors);
        // The refused hold leaves the earlier prop held, which is also why using "twice" fails
        // below.
        Assert.Equal("once", Props.HoldingPropID);
        Assert.Empty(events);
        Assert.False(Props.TryUseProp("twice"));
    }

    [Fact]
    public void OnlyTheHeldPropInTheBackpackCanBeUsed_AndCancellingTwiceTellsOnce()
    {
        Props.PickUpProp("once");
        Props.PickUpProp("twice");
        // Being in the backpack is not enough; the prop is not held yet.
        Assert.False(Props.TryUseProp("once"));

        Props.HoldProp("once");
        Assert.False(Props.TryUseProp("twice"));
        Props.CancelHoldProp();
        // The second cancel finds nothing held and posts no event.
        Props.CancelHoldProp();

        Assert.False(Props.IsHoldingProp);
        Assert.Equal("", Props.HoldingPropID);
        Assert.False(Props.TryUseProp("once"));
        Assert.Equal(["PickUpProp once", "PickUpProp twice", "HoldProp once", "CancelHoldProp"], events);
    }

    [Fact]
    public void ABackpackPropWithoutATableRowIsAnErrorAndUsedUpAtItsFirstUse()
    {
        Props.PickUpProp("unlisted");
        Props.HoldProp("unlisted");

        Assert.True(Props.TryUseProp("unlisted"));

        // The missing row is reported once with the id at the end of the line, and the use still
        // goes through.
        Assert.Single(game.Errors, line => line.EndsWith("unlisted", StringComparison.Ordinal));
        Assert.False(Props.ContainsPropInBackpack("unlisted"));
        Assert.Contains("UseProp unlisted True saves 3", events);
    }

    [Fact]
    public void UsingAPropNotInTheBackpackIsAnErrorAndUsesNothing()
    {
        // UseProp is called directly, without a hold, so the refusal here comes from the backpack
        // check.
        Assert.False(Props.UseProp("once"));

        Assert.Single(game.Errors);
        Assert.Empty(events);
    }

    [Fact]
    public void AUseCountBelowTheLimitIsLostByAKill_AndNothingIsHeldAfterARestart()
    {
        Props.PickUpProp("twice");
        Props.HoldProp("twice");
        Props.TryUseProp("twice");

        game.Restart();

        Assert.False(Visitor.PropMgr.IsHoldingProp);
        // The count had reached 1 in memory, but the last save was made at the pick-up, so the
        // restart brings back 0.
        Assert.Equal(0, PropBackpackSaveData.Instance.Get("twice")!.usageCount);
        Assert.True(Visitor.PropMgr.HavePickedProp("twice"));
    }
}
