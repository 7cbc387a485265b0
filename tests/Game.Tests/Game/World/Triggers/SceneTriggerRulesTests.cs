/*
 * Holds a table with two rules for each trigger kind and checks them on a live trigger. The theory
 * wakes a trigger with both repeat flags off, lets it start, compares the flags, then turns it on
 * and asks whether it would accept another turn-on.
 */
using System.Reflection;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Triggers;

namespace Game.Tests.Game.World.Triggers;

/// <summary>Whether each kind accepts a second turn-on without a turn-off, and whether it forces the repeat flags over the scene's values.</summary>
public sealed class SceneTriggerRulesTests : IDisposable
{
    /// <summary>
    /// The property is not public, so it is read by reflection; renaming it leaves null here and
    /// the theory fails at run time, not at compile time.
    /// </summary>
    private static readonly PropertyInfo canTurnOn =
        typeof(TriggerObject).GetProperty("CanTurnOn", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly GameHost game = new();

    public SceneTriggerRulesTests() => game.OpenSave();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The columns are the kind, whether it repeats, and whether it forces the flags. True with
    /// false, as for ActiveSwitchTrigger, means it repeats although multiTurnOn stays false.
    /// </summary>
    public static TheoryData<Type, bool, bool> Kinds => new()
    {
        { typeof(ActiveSwitchTrigger), true, false },
        { typeof(BehaviorTrigger), true, true },
        { typeof(ChangeCloudSpeedTrigger), true, true },
        { typeof(ChangeBehaviorStateTrigger), true, false },
        { typeof(ClearSkAnimTrackTrigger), true, false },
        { typeof(DialogueStateTrigger), true, false },
        { typeof(DialogueTrigger), true, true },
        { typeof(DisableBehaviorTrigger), true, true },
        { typeof(FirstTimeEnterLevelTrigger), false, false },
        { typeof(FsmChangeStateTrigger), true, false },
        { typeof(MiniGameUnlockTrigger), false, false },
        { typeof(MovePosTrigger), false, false },
        { typeof(PlaySoundTrigger), true, true },
        { typeof(SkAnimTrigger), true, false },
        { typeof(TweenPlayTrigger), true, true },
        { typeof(UnlockMiniGameTrigger), true, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKindAcceptsARepeatByItsOwnRule_AndForcesTheFlagsOnlyWhereItSaysSo(Type kind, bool repeats, bool forcesFlags)
    {
        var holder = new SceneObject(kind.Name);
        holder.SetActive(false);
        var trigger = (TriggerObject)holder.AddComponent(kind)!;
        // With both flags off beforehand, a true value after the start can only come from the kind
        // itself.
        trigger.multiTurnOn = false;
        trigger.multiTurnOff = false;
        if (trigger is MiniGameUnlockTrigger unlock)
        {
            // This kind logs an error when it has no puzzle id.
            unlock.miniGameID = "A1_passwordMachine";
        }

        holder.SetActive(true);
        game.Host.Step();
        Assert.Equal((forcesFlags, forcesFlags), (trigger.multiTurnOn, trigger.multiTurnOff));

        trigger.TurnOn();
        Assert.True(trigger.IsTurnOn);
        Assert.Equal(repeats, (bool)canTurnOn.GetValue(trigger)!);
    }
}
