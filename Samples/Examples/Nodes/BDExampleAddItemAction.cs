using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Tarn.Samples;

/// <summary>Logs the item it would add and succeeds on its first tick.</summary>
public sealed class BDExampleAddItemAction : BaseBDAction
{
    public const string Line = "增加道具:";

    public SharedString testItemId = new();

    protected override void OnActionStart()
    {
        Engine.Log.Info(Line + testItemId.Value);
        TaskSuccess();
    }
}
