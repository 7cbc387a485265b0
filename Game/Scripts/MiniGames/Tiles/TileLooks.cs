using Engine;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>The tiles' shared answer to a value that has no look configured.</summary>
internal static class TileLooks
{
    private const string MissingLookWarning = "{0}: the value {1} has no look configured; the tile keeps its present look.";

    /// <summary>Logs one warning that <paramref name="value"/> has no look; the caller leaves the display as it is.</summary>
    public static void WarnMissing(Component tile, object value) =>
        Log.Warning(string.Format(MissingLookWarning, tile.sceneObject.name, value), tile);
}
