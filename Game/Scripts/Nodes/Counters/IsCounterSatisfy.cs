using Engine.BehaviorTrees;
using Tarn.Framework.Core;

namespace Tarn.Game.Nodes.Counters;

/// <summary>
/// Success while <see cref="count"/> is at least <see cref="target"/>. With <see cref="savedValue"/>
/// the count is first read at the start from the default save store under <see cref="saveKey"/>,
/// where a <see cref="Counter"/> with that key wrote it (0 when absent).
/// </summary>
public sealed class IsCounterSatisfy : BaseConditional
{
    public SharedInt count = new();
    public SharedInt target = new();
    public SharedBool savedValue = new();
    public SharedString saveKey = new();

    public override void OnStart()
    {
        base.OnStart();
        if (savedValue.Value)
        {
            count.Value = Visitor.SaveData.GetData(saveKey.Value ?? "", 0);
        }
    }

    public override RunStatus OnUpdate() => count.Value >= target.Value ? RunStatus.Success : RunStatus.Failure;
}
