/*
 * Walks from the menu into the level in one launcher run, then drags the clock, a plane and the
 * path grid in turn. The level counts as ready once its scene is active and the game view shows.
 * The results stay in the scene, so the asserts wait until the end.
 */
using Engine;
using Samples.Tests.Support;
using Tarn.Samples;
using static Samples.Tests.Support.SampleScene;

namespace Samples.Tests.Examples.Level;

/// <summary>The sample level reached from the launcher's menu: its world objects take drags under the game view.</summary>
public sealed class SampleLevelFromMenuTests : IDisposable
{
    private readonly SampleApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void UnderTheGameViewTheClockTurns_APlaneParks_AndThePathGrows()
    {
        app.WaitForMenu();
        app.Click(ExampleMenuView.Singleton.transform, "Layout/StartBtn");
        app.WaitFor(() => SceneManager.GetActiveScene().name == "TestLevel" && ExampleGameView.Singleton.IsShowed, "the sample level");
        var host = app.Host;

        var clock = Get<ClockDragControl>("Clock").transform.position;
        // The drag runs from 1.2 units above the clock's centre to 1.2 units right of it, a
        // quarter turn.
        host.Drag(Screen(clock.X, clock.Y + 1.2f), Screen(clock.X + 1.2f, clock.Y), moves: 6);
        var plane = Get<DragItemSample>("PlaneA");
        host.Drag(Screen(plane.transform.position), Screen(Get<DragAreaSample>("AirPort").transform.position), moves: 4);
        var grid = Get<ItemListF0A>("PathGrid");
        // Eight moves take the pointer over the cell between the two ends, which makes the count
        // of 3 below.
        host.Drag(Screen(grid.GetGameObject(0, 0)!.child!.transform.position), Screen(grid.GetGameObject(2, 0)!.child!.transform.position), moves: 8);

        Assert.NotEqual("00:00", Get<WorldText>("ClockLabel").text);
        Assert.Equal(Get<DragAreaSample>("AirPort"), plane.owner);
        Assert.Equal(3, Get<GameF0A>("PathGame").currentItems.Count);
        Assert.Empty(host.Log.Errors);
    }
}
