using Engine;
using Engine.BehaviorTrees;
using LumenEngine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.BehaviorTreeModule;

/// <summary>
/// Runs a tree asset on a scene object of its own, under the active object named "LevelObject"
/// when there is one (else at the scene's root), and calls back once when the tree ends: when it
/// completes, and also when it is stopped (disabled, or its object deactivated as the scene holding
/// "LevelObject" unloads). Then the entry goes and the tree's object is destroyed. The table holds
/// engine components, so it starts empty in each engine run.
/// </summary>
public sealed class BehaviorTreeUtils
{
    private const string TreeFolder = "BehaviorTree/";
    private const string LevelObjectName = "LevelObject";
    private const string MissingTreeLine = "找不到行为树: ";

    private static BehaviorTreeUtils? instance;
    private static EngineContext? instanceRun;

    private readonly Dictionary<BehaviorTree, Action<BehaviorTree>?> runingBehaviorTree = new();
    private readonly Action<BehaviorTree, RunStatus> onTreeEnd;

    private BehaviorTreeUtils()
    {
        onTreeEnd = OnTreeEnd;
    }

    public static BehaviorTreeUtils Instance
    {
        get
        {
            if (!EngineRun.IsCurrent(ref instanceRun))
            {
                instance = null;
            }

            return instance ??= new BehaviorTreeUtils();
        }
    }

    /// <summary>The trees running now; each leaves when it ends.</summary>
    internal int RunningCount => runingBehaviorTree.Count;

    /// <summary>The parent of trees run here: the active object named "LevelObject", or none.</summary>
    private static Transform? DefaultParent => SceneObject.Find(LevelObjectName)?.transform;

    /// <summary>
    /// Runs the tree "BehaviorTree/" + <paramref name="url"/>; null for an empty name, and for a
    /// missing tree, which is logged.
    /// </summary>
    public BehaviorTree? RunExternalBehavior(string? url, Action<BehaviorTree>? onRunEnd)
    {
        if (string.IsNullOrEmpty(url))
        {
            return null;
        }

        var externalBehavior = GetExternalBehavior(url);
        if (externalBehavior is null)
        {
            Log.Error(MissingTreeLine + url);
            return null;
        }

        return RunExternalBehavior(externalBehavior, onRunEnd);
    }

    /// <summary>Runs <paramref name="externalBehavior"/>; null for a missing asset or one that no longer builds (logged by the runtime).</summary>
    public BehaviorTree? RunExternalBehavior(ExternalBehaviorTree? externalBehavior, Action<BehaviorTree>? onRunEnd)
    {
        if (!EngineObject.IsAlive(externalBehavior))
        {
            return null;
        }

        var holder = new SceneObject(externalBehavior.name);
        var tree = holder.AddComponent<BehaviorTree>()!;
        tree.externalTree = externalBehavior;
        holder.transform.SetParent(DefaultParent, worldPositionStays: true);
        tree.OnTreeEnd += onTreeEnd;
        runingBehaviorTree[tree] = onRunEnd;
        tree.EnableBehavior();
        if (tree.IsRunning)
        {
            return tree;
        }

        tree.OnTreeEnd -= onTreeEnd;
        runingBehaviorTree.Remove(tree);
        EngineObject.Destroy(holder);
        return null;
    }

    /// <summary>Whether <paramref name="tree"/> was run here and has not ended yet.</summary>
    internal bool IsRunning(BehaviorTree tree) => runingBehaviorTree.ContainsKey(tree);

    private static ExternalBehaviorTree? GetExternalBehavior(string url) => Resources.Load<ExternalBehaviorTree>(TreeFolder + url);

    private void OnTreeEnd(BehaviorTree tree, RunStatus status)
    {
        tree.OnTreeEnd -= onTreeEnd;
        var onRunEnd = runingBehaviorTree.GetValue(tree);
        runingBehaviorTree.Remove(tree);
        // Destruction waits for the end of the frame, so the callback still sees the tree's object,
        // and a callback that throws leaves nothing behind.
        EngineObject.Destroy(tree.sceneObject);
        onRunEnd?.Invoke(tree);
    }
}
