/*
 * Plays short scripts of entering a scene, leaving it and solving puzzles, and checks which
 * behavior trees each step starts and how many plays end up in the save. Trees report by writing
 * to the host's log, which keeps growing, so each step is judged by the lines added since the one
 * before. The save outlives a "leave", and that is how a second visit is told from the first. One
 * further test covers an animation player that has no skeleton.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Anims;
using Tarn.Game.World.Anims;
using static Tarn.Game.World.Anims.AnimBehavior;

namespace Game.Tests.Game.World.Anims;

public sealed class AnimControllerTests : IDisposable
{
    /// <summary>
    /// Shared by every controller built here, so two controllers in one scene count their plays on
    /// the same record.
    /// </summary>
    private const string Anim = "A1_passwordMachine_unlock";
    private readonly GameHost game = new();
    /// <summary>
    /// Holds the controllers' roots and their trees' objects alike, so "leave" removes everything
    /// that "enter" made.
    /// </summary>
    private readonly List<SceneObject> scene = new();

    public AnimControllerTests() => game.OpenSave();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Steps, each with the trees it started (sorted, as trees of one frame tick in no set order):
    /// "enter" loads a scene with one controller per listed name, "leave" unloads it,
    /// "unlock X" solves a puzzle. Each controller waits for "A1_passwordMachine" unless it is named
    /// "any", which waits for nothing; its trees log the controller's name and their condition.
    /// </summary>
    public static TheoryData<string, string[], string[], int> Cases => new()
    {
        { "locked", ["enter c"], [""], 0 },
        { "first unlock", ["enter c", "unlock A1_passwordMachine"], ["", "c Always, c FirstTimeOnly"], 1 },
        {
            "re-entry", ["enter c", "unlock A1_passwordMachine", "leave", "enter c"],
            ["", "c Always, c FirstTimeOnly", "", "c Always, c ExceptFirstTime"], 2
        },
        { "another id", ["enter c", "unlock A1_flower"], ["", ""], 0 },
        {
            "waits for nothing", ["enter any", "unlock A1_flower", "unlock A2_paper"],
            ["any Always, any FirstTimeOnly", "any Always, any ExceptFirstTime", "any Always, any ExceptFirstTime"], 3
        },
        {
            "two controllers with one id", ["unlock A1_passwordMachine", "enter c d"],
            ["", "c Always, c FirstTimeOnly, d Always, d ExceptFirstTime"], 2
        },
    };

    /// <summary>
    /// With two controllers on one id, c plays first and uses up the first time, so d runs its
    /// ExceptFirstTime tree in the same step and the count is 2. On re-entry the puzzle is still
    /// solved, so the controller plays at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void PlaysAreCountedOnceUnlocked_AndRunTheirTreesByTheFirstTimeFlag(string name, string[] steps, string[] expected, int count)
    {
        var started = new List<string>();
        var seen = 0;
        foreach (var step in steps)
        {
            Run(step);
            var logged = TestTrees.Logged(game.Host.Log);
            // Skips the lines of earlier steps. In "first unlock" the first step adds none and
            // gives "", and the second adds two, sorted into "c Always, c FirstTimeOnly".
            started.Add(string.Join(", ", logged.Skip(seen).Order(StringComparer.Ordinal)));
            seen = logged.Count;
        }

        Assert.True(expected.SequenceEqual(started), name + ": " + string.Join(" | ", started));
        // The file is only parsed once a play is recorded, because CountOnFile does not handle a
        // missing key.
        Assert.Equal(count, AnimSaveData.Instance.PlayedAnim(Anim) ? CountOnFile() : 0);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APlayerWithoutASkeletonLogsAtWake_AndItsPlaysDoNothing()
    {
        var player = new SceneObject("Machine").AddComponent<SkAnimPlayer>()!;
        player.animName = "idle";
        player.Play();
        // The callback throws if it is ever run, so this also checks that a play without a
        // skeleton does not report completion.
        player.Play(() => throw new InvalidOperationException("never"));

        Assert.Single(game.Errors, line => line.StartsWith("Skeleton Animation Is Invalid !", StringComparison.Ordinal));
    }

    private int CountOnFile()
    {
        var text = game.SavedText("Anim_Savedata")!;
        var key = "\"" + Anim + "\":";
        // Moves past the key and its colon. From a text such as "key": 2} the rest is cut at the
        // first comma or brace, which leaves 2.
        var at = text.IndexOf(key, StringComparison.Ordinal) + key.Length;
        return int.Parse(text[at..].TrimStart().Split(',', '}')[0]);
    }

    private void Run(string step)
    {
        var words = step.Split(' ');
        switch (words[0])
        {
            case "enter":
                foreach (var controller in words[1..])
                {
                    Build(controller);
                }

                // A started tree logs when it ticks, so frames must pass before the caller reads
                // the log.
                game.Host.StepFrames(2);
                break;
            case "leave":
                foreach (var root in scene)
                {
                    EngineObject.Destroy(root);
                }

                scene.Clear();
                game.Host.Step();
                break;
            // Handles "unlock X", where the second word is the puzzle's id.
            default:
                Visitor.MiniGame.Unlock(words[1]);
                game.Host.StepFrames(2);
                break;
        }
    }

    private void Build(string name)
    {
        var root = new SceneObject(name);
        // Kept inactive until all fields are set, so that the controller does not wake with an
        // empty id and no behaviors.
        root.SetActive(false);
        var controller = root.AddComponent<AnimController>()!;
        controller.animID = Anim;
        controller.requireMiniGameUnlock = name == "any" ? "None" : "A1_passwordMachine";
        // The blank entry has neither condition nor tree set. It stands before Always to show that
        // it is passed over without an error and does not stop the entries after it.
        controller.behaviors =
        [
            Behaviour(name, EPlayAnimCondition.FirstTimeOnly),
            Behaviour(name, EPlayAnimCondition.ExceptFirstTime),
            new AnimBehavior(),
            Behaviour(name, EPlayAnimCondition.Always),
        ];
        scene.Add(root);
        root.SetActive(true);
    }

    private AnimBehavior Behaviour(string controller, EPlayAnimCondition condition)
    {
        var tree = TestTrees.Logging($"{controller} {condition}");
        scene.Add(tree.sceneObject);
        return new AnimBehavior { condition = condition, behaviorTree = tree };
    }
}
