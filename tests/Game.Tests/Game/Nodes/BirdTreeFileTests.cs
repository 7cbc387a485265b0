/*
 * Loads a behaviour tree from JSON held in memory, gives it a bird through a shared variable and
 * checks that its node acts on that bird. The constructor puts the JSON into the host's content,
 * and the test loads it by path without the extension. The variable has to be set before the tree
 * is enabled, since the node takes its bird from there.
 */
using Engine;
using Engine.BehaviorTrees;
using Tarn.Game.Nodes.Shared;
using Tarn.Game.World.Birds;

namespace Game.Tests.Game.Nodes;

/// <summary>A tree file that names the bird's shared kind and binds a bird node to it, run on a bird the scene hands in.</summary>
public sealed class BirdTreeFileTests : IDisposable
{
    /// <summary>
    /// The "shared" entry ties the node's bird field to the variable of the same name, and
    /// "enable": false is what should leave the bird unable to fly.
    /// </summary>
    private const string File = """
        {
          "variables": [{"name": "bird", "kind": "SharedLittleBird"}],
          "root": {"type": "BirdEnableClick", "shared": {"bird": "bird"}, "fields": {"enable": false}}
        }
        """;

    private readonly MemoryContentProvider content = new();
    private readonly HeadlessHost host;

    public BirdTreeFileTests()
    {
        host = new HeadlessHost(new HeadlessHostOptions { Content = content.Add("BehaviorTree/Bird.tree.json", File) });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATreeFileNamesTheSharedBirdKind_AndItsNodeUsesTheBirdTheSceneSets()
    {
        var perch = new SceneObject("Bird");
        // Stays inactive until the skeleton is assigned, so the bird does not start up without its
        // animation.
        perch.SetActive(false);
        var bird = perch.AddComponent<LittleBird>()!;
        bird.animation = new SceneObject("Body").AddComponent<SceneSkeleton>();
        perch.SetActive(true);
        var holder = new SceneObject("Tree");
        holder.SetActive(false);
        var tree = holder.AddComponent<BehaviorTree>()!;
        tree.externalTree = Resources.Load<ExternalBehaviorTree>("BehaviorTree/Bird");
        // Keeps the tree from starting when its object becomes active; EnableBehavior starts it
        // once the bird is set.
        tree.enabled = false;
        holder.SetActive(true);

        tree.SetVariable("bird", (SharedLittleBird)bird);
        tree.EnableBehavior();
        host.StepFrames(2);

        Assert.IsType<SharedLittleBird>(tree.GetVariable("bird"));
        Assert.False(bird.CanFly);
        Assert.Empty(host.Log.Errors);
    }
}
