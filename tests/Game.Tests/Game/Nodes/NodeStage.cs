using Engine;
using Engine.BehaviorTrees;
using Engine.Tests.Skeleton;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Game.World.Clickables;

namespace Game.Tests.Game.Nodes;

/// <summary>
/// A small tick harness over the behaviour-tree runtime: the shipped content with a save, the window
/// and audio services, English texts, and trees of the nodes under test that record how they ended.
/// </summary>
public sealed class NodeStage : IDisposable
{
    public NodeStage()
    {
        Game.OpenSave();
        Screens = new ShippedScreens();
        LocalizationManager.Instance.Init(LanguageId.English, LanguageId.None, LanguageId.English);
        Visitor.Level = new RecordingLevelManager(Journal);
        Visitor.Dialogue.ClearDialogue();
    }

    public GameHost Game { get; } = new();

    public ShippedScreens Screens { get; }

    public List<string> Journal { get; } = new();

    public IEnumerable<string> Errors => Game.Errors;

    /// <summary>A tree of the tasks in order, started; its first tick comes with the next step.</summary>
    public TreeRecord Run(params BaseTask[] tasks)
    {
        var record = new TreeRecord(TestTrees.InSequence("tree", tasks));
        record.Tree.EnableBehavior();
        return record;
    }

    public void Step(int frames = 1) => Game.Host.StepFrames(frames);

    public void StepSeconds(float seconds) => Game.Host.StepSeconds(seconds);

    public static Transform Anchor() => new SceneObject("anchor").transform;

    public static Clickable Clickable() => new SceneObject("speaker").AddComponent<Clickable>()!;

    public static void Click(Clickable clickable) => clickable.OnPointerClick(new PointerEventData { button = PointerButton.Left });

    /// <summary>A scene skeleton over the fixture skeleton ("walk" 1 s with the event "step" at 0.5 s, "jump" 0.5 s), playing nothing.</summary>
    public static SceneSkeleton Skeleton()
    {
        var skeleton = new SceneObject("skeleton").AddComponent<SceneSkeleton>()!;
        skeleton.skeletonDataAsset = SkeletonDataAsset.FromJson("Fixture", SkeletonFixtures.TwoBones);
        skeleton.Initialize(overwrite: false);
        return skeleton;
    }

    public void Dispose()
    {
        Visitor.Dialogue.ClearDialogue();
        Screens.Dispose();
        Game.Dispose();
    }

    /// <summary>A started tree and how it ended: null while it runs.</summary>
    public sealed class TreeRecord
    {
        public TreeRecord(BehaviorTree tree)
        {
            Tree = tree;
            tree.OnTreeEnd += (_, status) => Result = status;
        }

        public BehaviorTree Tree { get; }

        public RunStatus? Result { get; private set; }
    }
}
