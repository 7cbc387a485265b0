using System.Numerics;
using Engine;
using Samples.Tests.Support;
using Tarn.Game.MiniGames;

namespace Samples.Tests.Checks;

/// <summary>The mini-game kit check's scene, run headless over the samples' content and played by pointer input.</summary>
public sealed class KitCheckTests : IDisposable
{
    private readonly HeadlessHost host = SamplesContent.Host();

    public void Dispose()
    {
        SamplesContent.ClearLauncherSlots();
        host.Dispose();
    }

    /// <summary>The screen pixel of a world point: the check's camera sees 100 pixels a unit around the screen centre.</summary>
    private static Vector2 Screen(float x, float y) => new(960f + x * 100f, 540f + y * 100f);

    private static T Get<T>(string name)
        where T : Component => SceneObject.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void ItsPiecesAnswerTapsAndDrags_WhileTheWalkerWalksItsPathAndTheLinesJoinTheirEnds()
    {
        SceneManager.LoadScene("KitCheck");
        // A second for the launcher's screen services to settle (its fade layer takes the pointer meanwhile).
        host.StepSeconds(1f);

        host.Drag(Screen(-6.2f, 3.6f), Screen(2f, 3.6f), moves: 8);
        host.Drag(Screen(-6.2f, 1.6f), Screen(-2.8f, 1.6f), moves: 8);
        host.Click(Screen(6.6f, 2.3f));
        host.StepSeconds(2.5f);

        var handle = Get<DragHandle>("Handle");
        var block = Get<GridItem>("Block");
        var walker = Get<MoveByWayPathObject>("Walker");
        Assert.Equal(-0.8f, Get<DragArea>("Slider").transform.position.X, 3);
        Assert.Equal(("3", -2.6f), (handle.value, MathF.Round(handle.transform.position.X, 3)));
        Assert.Equal((0, 1, new Vector3(3.3f, 3.5f, 0f)), (block.Row, block.Col, Rounded(block.transform.position)));
        Assert.Equal((false, new Vector3(-2.6f, -1.6f, 0f)), (walker.isMoving, Rounded(walker.transform.position)));
        var line = Get<LineRenderer>("LineB");
        Assert.Equal((new Vector3(3.9f, -3.4f, 0f), new Vector3(6.3f, -1.6f, 0f)), (Rounded(line.GetPosition(0)), Rounded(line.GetPosition(1))));
        Assert.Empty(host.Log.Errors);
    }

    private static Vector3 Rounded(Vector3 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3), MathF.Round(point.Z, 3));
}
