using Engine.BehaviorTrees;
using Tarn.Framework.Core;

namespace Tarn.Game.Nodes.Counters;

/// <summary>
/// Counts the runs through it in <see cref="count"/>: one more at each tick, then Success. With
/// <see cref="savedValue"/> the count is read from the default save store under <see cref="saveKey"/>
/// at the start (0 when absent) and written back there at the end, so it outlives the launch.
/// </summary>
public sealed class Counter : BaseAction
{
    public SharedInt count = new();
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

    public override RunStatus OnUpdate()
    {
        count.Value++;
        return RunStatus.Success;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        if (savedValue.Value)
        {
            Visitor.SaveData.SetData(saveKey.Value ?? "", count.Value);
        }
    }
}
