/*
 * Plays the prop bar by picking up, holding and using props through PropManager or by clicking
 * slots, then reads the layout back from PropBarStage. Stage.Place puts the starting props in the
 * bar; after that the changes reach it as events from the event centre. Xs gives the slots'
 * present centres and TargetXs the ones they are moving to, so tests can tell a glide from a jump.
 * Steps of the host's clock carry the motions, and most tests end by checking that nothing was
 * logged as an error.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Props;
using Tarn.Game.UI.Props;

namespace Game.Tests.Game.UI.Props;

/// <summary>The shipped prop bar following the prop manager, tapped through pointer input on the host's clock (1/60 s a frame).</summary>
public sealed class ScenePropBarTests : IDisposable
{
    private readonly PropBarStage stage = new();

    public void Dispose() => stage.Dispose();

    private static PropManager Props => PropBarStage.Props;

    [Fact]
    public void AtStartTheBackpackFillsTheRowAtOnce_WithoutPopIn_AndAnEmptyBackpackGivesARowOfWidthZero()
    {
        stage.Place("key", "coin", "note");

        // Three slots at a pitch of 180, centred on the row: -180, 0, 180. No step has been made
        // by the test, so nothing may still be gliding or popping in.
        Assert.Equal([-180f, 0f, 180f], stage.Xs());
        Assert.Equal(["key", "coin", "note"], Enumerable.Range(0, 3).Select(i => ((PropItem)stage.Row.GetChildItem(i)!).Data.ID));
        Assert.All(new[] { "key", "coin", "note" }, id => Assert.Equal((0.7f, 1f), (stage.IconScale(id), stage.Alpha(id))));
        Assert.Equal(128f, stage.Slot("coin").Icon!.rectTransform.rect.width);

        stage.Host.Step();
        Visitor.SaveData.Default.DeleteAll();
        Visitor.EventCenter.PostEvent(EventConst.SaveDataDeleted);
        stage.Host.Step();
        Assert.Null(stage.Bar.GetPropItem("key"));
        Assert.Null(stage.Row.GetChildItem(0));
        Assert.Equal(0f, stage.Row.RectTransform!.rect.width);
        Assert.Empty(stage.Row.GetComponentsInChildren<PropItem>());
        Assert.Empty(stage.Host.Log.Errors);
    }

    [Fact]
    public void HoldingWidensTheSlotAndDimsTheOthers_HoldingAnotherMovesTheSelection_AndATapOnTheHeldSlotReleases()
    {
        stage.Place("key", "coin", "note");

        stage.Host.Click(stage.ScreenPoint("coin"));
        Assert.Equal("coin", Props.HoldingPropID);
        Assert.Same(stage.Slot("coin"), stage.Bar.CurrentHolding);
        // Three slots of 180 plus 54 extra for the held one make 594. A centre next to the held
        // slot lies 234 from it, while other neighbours stay 180 apart.
        Assert.Equal(594f, stage.Row.RectTransform!.rect.width);
        stage.Host.StepFrames(8);
        // Eight frames are about 0.13 s. The range leaves out both the start, -180, and the end,
        // -234, so a jump to either would fail.
        Assert.InRange(stage.Xs()[0], -225f, -190f);
        stage.Host.StepSeconds(0.3f);
        Assert.Equal([-234f, 0f, 234f], stage.Xs());
        Assert.Equal((1f, 1f, 0.5f, 0.5f), (stage.IconScale("coin"), stage.Alpha("coin"), stage.Alpha("key"), stage.Alpha("note")));

        Props.HoldProp("note");
        Assert.Same(stage.Slot("note"), stage.Bar.CurrentHolding);
        // With note held, key and coin are 180 apart and coin and note 234. The targets are set at
        // once, and the slots reach them within 0.4 s.
        Assert.Equal([-234f, -54f, 180f], stage.TargetXs());
        stage.Host.StepSeconds(0.4f);
        Assert.Equal([-234f, -54f, 180f], stage.Xs());
        Assert.Equal((0.7f, 0.5f, 1f, 0.5f), (stage.IconScale("coin"), stage.Alpha("coin"), stage.Alpha("note"), stage.Alpha("key")));

        stage.Host.Click(stage.ScreenPoint("note"));
        stage.Host.StepSeconds(0.4f);
        Assert.False(Props.IsHoldingProp);
        Assert.Null(stage.Bar.CurrentHolding);
        Assert.Equal([-180f, 0f, 180f], stage.Xs());
        Assert.All(new[] { "key", "coin", "note" }, id => Assert.Equal((0.7f, 1f), (stage.IconScale(id), stage.Alpha(id))));
        Assert.Empty(stage.Host.Log.Errors);
    }

    [Fact]
    public void AHeldPropUsedUpShrinksOutInHalfASecond_OnlyThenTheOthersCloseUp_WhileAUseLeftOverKeepsItsSlot()
    {
        stage.Place("key", "bell", "coin");
        Props.HoldProp("bell");
        stage.Host.StepSeconds(0.4f);

        // A bell remains after this use, so its slot stays and the row returns to the plain
        // three-slot layout once the hold is cancelled.
        Assert.True(Props.TryUseProp("bell"));
        Props.CancelHoldProp();
        stage.Host.StepSeconds(0.4f);
        Assert.Equal([-180f, 0f, 180f], stage.Xs());
        Assert.Equal(1f, stage.Alpha("key"));

        Props.HoldProp("coin");
        stage.Host.StepSeconds(0.4f);
        // Kept in a variable because GetPropItem stops returning the slot as soon as the prop is
        // used up, while its object is still shrinking.
        var coin = stage.Slot("coin");
        Assert.True(Props.TryUseProp("coin"));
        Props.CancelHoldProp();
        Assert.Null(stage.Bar.GetPropItem("coin"));
        stage.Host.StepSeconds(0.25f);
        Assert.InRange(coin.transform.localScale.X, 0.1f, 0.9f);
        // Halfway through the shrink, key and bell still stand where they stood while coin was
        // held; closing up waits for the slot's end.
        Assert.Equal([-234f, -54f], stage.Xs());
        // Now 0.55 s after the use, just past the half second of the shrink.
        stage.Host.StepSeconds(0.3f);
        Assert.True(coin.IsDestroyed);
        Assert.Equal((1f, 1f), (stage.Alpha("key"), stage.Alpha("bell")));
        stage.Host.StepSeconds(0.4f);

        // Two slots at the same pitch sit at -90 and 90, in a row of 2 × 180 = 360.
        Assert.Equal([-90f, 90f], stage.Xs());
        Assert.Equal(360f, stage.Row.RectTransform!.rect.width);
        Assert.Empty(stage.Host.Log.Errors);
    }

    [Fact]
    public void APickedPropPopsInAndGlidesIntoPlace_ASecondPickOfItAddsNothing_AndUnknownIdsChangeNothing()
    {
        stage.Place("key");

        Props.PickUpProp("coin");
        var coin = stage.Slot("coin");
        var icon = coin.Icon!.transform;
        // The new slot starts one pitch to the right of key, near 180, and then glides to 90 as
        // the pair is centred.
        Assert.Equal(180f, coin.transform.localPosition.X, 5f);
        // At 0.25 s both motions are under way. At 0.5 s the icon peaks at scale 1 with the slots
        // in place, and 12 frames later it is back at its resting 0.7.
        stage.Host.StepFrames(15);
        Assert.InRange(icon.localScale.X, 0.75f, 0.99f);
        Assert.InRange(stage.Xs()[1], 91f, 179f);
        stage.Host.StepFrames(15);
        Assert.Equal(1f, icon.localScale.X, 0.01f);
        Assert.Equal([-90f, 90f], stage.Xs());
        stage.Host.StepFrames(12);
        Assert.Equal(0.7f, stage.IconScale("coin"));
        stage.WaitForIcons("coin");

        Props.PickUpProp("coin");
        // Posted directly as well, so the bar itself has to ignore a prop it already shows,
        // whatever the manager filters.
        Visitor.EventCenter.PostEvent(EventConst.PickUpProp, "coin");
        // The bar has no slot for note, so neither the hold nor the use may select, dim or move
        // anything.
        Visitor.EventCenter.PostEvent(EventConst.HoldProp, "note");
        Visitor.EventCenter.PostEvent(EventConst.UseProp, UserPropArgs.Create("note", true));
        stage.Host.StepSeconds(0.5f);

        Assert.Equal(2, stage.Row.GetComponentsInChildren<PropItem>().Length);
        Assert.Null(stage.Bar.CurrentHolding);
        Assert.Equal([-90f, 90f], stage.Xs());
        Assert.Equal((1f, 1f), (stage.Alpha("key"), stage.Alpha("coin")));
        Assert.Empty(stage.Host.Log.Errors);
    }

    [Fact]
    public void TheBarHearsTheBackpackWhileEnabled_AndTheWipeFromItsStartToItsDestruction()
    {
        stage.Place("key");
        stage.Bar.enabled = false;

        Props.PickUpProp("coin");
        Props.HoldProp("key");
        stage.Host.StepSeconds(0.4f);
        Assert.Null(stage.Bar.GetPropItem("coin"));
        Assert.Null(stage.Bar.CurrentHolding);
        Props.CancelHoldProp();

        // The store is not wiped here, so the event alone must empty the bar, and it must do so
        // while the bar is disabled.
        Visitor.EventCenter.PostEvent(EventConst.SaveDataDeleted);
        stage.Host.Step();
        Assert.Null(stage.Bar.GetPropItem("key"));

        stage.Bar.enabled = true;
        Props.PickUpProp("note");
        Assert.NotNull(stage.Bar.GetPropItem("note"));

        // Destruction takes effect during the next step, which must come before the handlers are
        // probed.
        EngineObject.Destroy(stage.Bar.sceneObject);
        stage.Host.Step();

        // Only a name with no handler left takes a handler of another kind.
        foreach (var name in new[] { EventConst.SaveDataDeleted, EventConst.CancelHoldProp })
        {
            Visitor.EventCenter.AddListener<int>(name, _ => { });
        }

        foreach (var name in new[] { EventConst.PickUpProp, EventConst.UseProp, EventConst.HoldProp })
        {
            Visitor.EventCenter.AddListener<int>(name, _ => { });
        }

        Assert.Empty(stage.Host.Log.Errors);
    }

    [Fact]
    public void ASlotTemplateWithoutAPropItemMakesNoSlot_ButSaysWhichTemplate_AndLeavesNoCopyBehind()
    {
        stage.Place("key");
        // Swapped after Place, so key already has a proper slot and the new template is used just
        // for coin.
        stage.Bar.itemPrefab = Resources.Load<SceneObject>("Prefabs/UI/IconFrame");

        Props.PickUpProp("coin");
        stage.Host.Step();

        Assert.Null(stage.Bar.GetPropItem("coin"));
        // The one remaining child is key's slot; the rejected copy is gone after the step.
        Assert.Equal(1, stage.Row.transform.childCount);
        Assert.StartsWith(string.Format(PropBar.NotASlotLine, "IconFrame"), Assert.Single(stage.Host.Log.Errors));
    }
}
