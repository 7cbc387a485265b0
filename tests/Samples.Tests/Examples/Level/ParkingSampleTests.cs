/*
 * Drops planes and ships on parking areas with pointer drags and checks both sides of the link:
 * the item's owner and the area's inItem. An accepted item ends at the area's anchor, a refused
 * one back at its starting position. Each test loads the level afresh, so parked items do not
 * carry over.
 */
using System.Numerics;
using Samples.Tests.Support;
using Tarn.Samples;
using static Samples.Tests.Support.SampleScene;

namespace Samples.Tests.Examples.Level;

/// <summary>The sample level's planes parked on its two areas, and its ships parked on the grid of areas, by pointer drags.</summary>
public sealed class ParkingSampleTests : IDisposable
{
    private readonly SampleScene scene = new("TestLevel");

    public void Dispose() => scene.Dispose();

    private static DragItemSample PlaneA => Get<DragItemSample>("PlaneA");

    private static DragAreaSample AirPort => Get<DragAreaSample>("AirPort");

    [Fact]
    public void APlaneDroppedOnTheFreeAirportParksAtItsAnchor_AndTheAreaItLeftForgetsIt()
    {
        Assert.Equal((DragAreaSample.AirPortText, DragAreaSample.ForbiddenText), (AirPort.textMesh!.text, Get<DragAreaSample>("Forbidden").textMesh!.text));
        var plane = PlaneA;

        scene.DragExactly(Screen(plane.transform.position), Screen(AirPort.transform.position));

        Assert.Equal((AirPort, plane), (plane.owner, AirPort.inItem));
        // The anchor gives only X and Y; a parked item lies at Z 0.
        Assert.Equal(AirPort.putAnchor!.position with { Z = 0f }, plane.transform.position);

        var cell = Get<ShipInstaceList>("ShipGrid").GetGameObject(0, 0)!;
        // Moving the plane straight into a grid cell, without a drag, must also empty the airport
        // it was parked on.
        cell.MoveIn(plane);
        Assert.True(AirPort.IsEmpty);
        Assert.Equal(cell, plane.owner);
    }

    public static TheoryData<string> RefusedDrops => new() { "Forbidden", "Taken", "Nowhere" };

    [Theory]
    [MemberData(nameof(RefusedDrops))]
    public void APlaneDroppedOnTheForbiddenArea_ATakenArea_OrNoAreaGoesBackToWhereItsDragBegan(string where)
    {
        var plane = PlaneA;
        var target = where switch
        {
            "Forbidden" => Get<DragAreaSample>("Forbidden").transform.position,
            "Taken" => AirPort.transform.position,
            _ => new Vector3(0f, 3f, 0f),
        };
        if (where == "Taken")
        {
            // PlaneB occupies the airport first, so the same target that accepts a plane in the
            // test above now refuses one.
            AirPort.MoveIn(Get<DragItemSample>("PlaneB"));
        }

        var start = plane.transform.position;
        scene.DragExactly(Screen(start), Screen(target));

        Assert.Equal(start, plane.transform.position);
        Assert.Null(plane.owner);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, 2, false)]
    public void AShipDroppedOnTheGridParksOnACellThatTakesIt_AndLogsTheCell(int x, int y, bool parks)
    {
        var grid = Get<ShipInstaceList>("ShipGrid");
        var ship = Get<ShipItemExample>("ShipA");
        var start = ship.transform.position;
        // Cells are 1.3 units wide and rows run downwards from the grid's position: cell (0, 0)
        // has its centre at (0.65, -0.65) from there, while x = -1 gives -0.65, left of the grid.
        var cellCentre = grid.transform.position + new Vector3((x + 0.5f) * 1.3f, -(y + 0.5f) * 1.3f, 0f);

        scene.DragExactly(Screen(start), Screen(cellCentre));

        // The index line is expected in every case, even when the ship is refused or the index is
        // negative.
        Assert.Contains(scene.Host.Log.Lines, line => line.Message.StartsWith(InstanceExample.IndexLine + x + "," + y + " ", StringComparison.Ordinal));
        if (parks)
        {
            var cell = grid.GetGameObject(x, y)!;
            Assert.Equal((cell, ship), (ship.owner, cell.inItem));
            Assert.Equal(cell.putAnchor!.position with { Z = 0f }, ship.transform.position);
        }
        else
        {
            Assert.Equal(start, ship.transform.position);
        }
    }

    [Fact]
    public void TheGridCellsTakeTheirKindsFromTheTypeListRowByRow()
    {
        var grid = Get<ShipInstaceList>("ShipGrid");
        var kinds = new List<DragAreaSample.AreaType>();
        // Rows form the outer loop, so x runs fastest and the collected kinds line up with the
        // type list.
        for (var y = 0; y < grid.vCount; y++)
        {
            for (var x = 0; x < grid.hCount; x++)
            {
                kinds.Add(grid.GetGameObject(x, y)!.areaType);
            }
        }

        Assert.Equal(grid.typeList, kinds);
        Assert.Equal(6, grid.curIndex);
        Assert.Equal(DragAreaSample.ForbiddenText, grid.GetGameObject(1, 0)!.textMesh!.text);
    }
}
