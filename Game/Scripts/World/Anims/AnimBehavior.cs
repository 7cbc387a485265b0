using Engine.BehaviorTrees;

namespace Tarn.Game.World.Anims;

/// <summary>One behaviour tree of an <see cref="AnimController"/> and the plays it runs at.</summary>
[Serializable]
public class AnimBehavior
{
    /// <summary>When a behaviour runs, by whether the play is the first one of the save.</summary>
    public enum EPlayAnimCondition
    {
        FirstTimeOnly = 1,
        ExceptFirstTime = 2,
        Always = 3,
    }

    /// <summary>Set by the controller before each play: no play was counted before this one.</summary>
    public bool isFirstTime;

    public EPlayAnimCondition condition = EPlayAnimCondition.Always;

    /// <summary>The tree enabled when the condition holds; none does nothing.</summary>
    public BehaviorTree? behaviorTree;

    /// <summary>Enables the tree when the condition holds for <see cref="isFirstTime"/>.</summary>
    public void Play()
    {
        var holds = condition switch
        {
            EPlayAnimCondition.Always => true,
            EPlayAnimCondition.FirstTimeOnly => isFirstTime,
            EPlayAnimCondition.ExceptFirstTime => !isFirstTime,
            _ => false,
        };
        if (holds)
        {
            behaviorTree?.EnableBehavior();
        }
    }
}
