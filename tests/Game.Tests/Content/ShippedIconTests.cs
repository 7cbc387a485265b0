/*
 * Checks that the icon paths built from the prop table and from the names of EPuzzlePiece all load
 * as textures from the shipped content.
 */
using Engine;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Ids;
using Tarn.Game.Core.Props;

namespace Game.Tests.Content;

public sealed class ShippedIconTests
{
    [Fact]
    public void EveryPropRowAndEveryPuzzlePieceHasItsIconTexture()
    {
        using var host = new HeadlessHost();
        host.Context.UseContent(FolderContentProvider.BesideExecutable());
        // Fills the shared table, which the paths below are read from.
        PropCfg.Instance.LoadFile(PropCfg.Resource);

        var paths = PropCfg.Instance.GetConfigList().Select(prop => ViewExt.PropIconFolder + prop.UIIcon)
            .Concat(Enum.GetNames<EPuzzlePiece>().Select(piece => "Icon/Puzzles/" + piece));

        // The path is the failure message, naming the missing icon.
        Assert.All(paths, path => Assert.True(Resources.Load<Texture2D>(path) is not null, path));
        Assert.Empty(host.Log.Errors);
    }
}
