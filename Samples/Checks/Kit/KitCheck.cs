using Tarn.Framework.Core;
using Tarn.Game.MiniGames;

namespace Tarn.Samples.Checks.Kit;

/// <summary>
/// The kit check's own wiring: on start it sets the walker off along its path; its arrow button's
/// click calls <see cref="StepItem"/>, which glides the grid item one cell on, row by row.
/// </summary>
public sealed class KitCheck : BaseObject
{
    private const string GlideSound = "miniGameSlide";

    public GridItem? item;

    public Grid? grid;

    public MoveByWayPathObject? walker;

    /// <summary>Glides the item to the next cell to the right, or to the first cell of the next row after the last column.</summary>
    public void StepItem()
    {
        if (item is null || grid is null)
        {
            return;
        }

        var cell = (item.Row * grid.ColNum + item.Col + 1) % (grid.RowNum * grid.ColNum);
        if (item.SetPosition(cell / grid.ColNum, cell % grid.ColNum, smoothMove: true))
        {
            Visitor.Audio?.Sound.Play(GlideSound);
        }
    }

    protected override void OnStart() => walker?.MoveForward();
}
