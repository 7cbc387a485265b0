/*
 * Holds the scene text from which the tile tests load a single tile. Each constant is one object
 * with a collider and its tile component, whose references to child sprites are written as paths
 * from "Tile". The active flags and colours set the look before the first click, so they have to
 * agree with the state in which the tile starts.
 */
namespace Game.Tests.Game.MiniGames.Tiles;

/// <summary>One tile of each kind as scene-file entries, named "Tile", at the world origin, sounding "click".</summary>
public static class TileFixtures
{
    /// <summary>
    /// Both sprites start inactive, so the tile shows neither white nor red until a click.
    /// </summary>
    public const string B2 = """
        {"name": "Tile", "components": [{"type": "BoxCollider2D"},
          {"type": "B2Item", "fields": {"clickedSound": "click", "whiteSp": {"ref": "Tile/White"}, "redSp": {"ref": "Tile/Red"}}}],
         "children": [{"name": "White", "active": false, "components": [{"type": "SpriteRenderer"}]},
                      {"name": "Red", "active": false, "components": [{"type": "SpriteRenderer"}]}]}
        """;

    /// <summary>
    /// Only the first symbol's sprite is active at the start; each symbol is tied to its own child.
    /// </summary>
    public const string C = """
        {"name": "Tile", "components": [{"type": "BoxCollider2D"},
          {"type": "CItem", "fields": {"clickedSound": "click", "_symbolInfos": [
            {"symbol": "Symbol1", "sp": {"ref": "Tile/S1"}}, {"symbol": "Symbol2", "sp": {"ref": "Tile/S2"}},
            {"symbol": "Symbol3", "sp": {"ref": "Tile/S3"}}, {"symbol": "Symbol4", "sp": {"ref": "Tile/S4"}}]}}],
         "children": [{"name": "S1", "components": [{"type": "SpriteRenderer"}]}, {"name": "S2", "active": false, "components": [{"type": "SpriteRenderer"}]},
                      {"name": "S3", "active": false, "components": [{"type": "SpriteRenderer"}]}, {"name": "S4", "active": false, "components": [{"type": "SpriteRenderer"}]}]}
        """;

    /// <summary>
    /// The mark starts hidden and stands for the selected state, so a test can read the selection
    /// from its active flag.
    /// </summary>
    public const string F = """
        {"name": "Tile", "components": [{"type": "BoxCollider2D"},
          {"type": "FItem", "fields": {"clickedSound": "click", "selectedSp": {"ref": "Tile/Mark"}}}],
         "children": [{"name": "Mark", "active": false, "components": [{"type": "SpriteRenderer"}]}]}
        """;

    /// <summary>
    /// Colours are red, green, blue and alpha as hex pairs, so FF8000FF is (1, 128/255, 0) and
    /// opaque. Tests change this text by replacing the clickedSound pair and the Purple entry with
    /// its leading comma and space. A change of spacing or order there would make the replacement
    /// find nothing, without an error.
    /// </summary>
    public const string G5 = """
        {"name": "Tile", "components": [{"type": "BoxCollider2D"}, {"type": "SpriteRenderer"},
          {"type": "G5Item", "fields": {"clickedSound": "click", "spriteRenderer": {"ref": "Tile"}, "colorConfig": [
            {"colorType": "None", "color": "FFFFFFFF"}, {"colorType": "Yellow", "color": "FFFF00FF"}, {"colorType": "Blue", "color": "0000FFFF"},
            {"colorType": "Green", "color": "00FF00FF"}, {"colorType": "Orange", "color": "FF8000FF"}, {"colorType": "Purple", "color": "800080FF"}]}}]}
        """;

    /// <summary>A moon tile whose sprites a test gives it (<see cref="Sprites"/>), as scene files name sprites only as assets.</summary>
    public const string G7 = """
        {"name": "Tile", "components": [{"type": "BoxCollider2D"}, {"type": "SpriteRenderer"},
          {"type": "G7Item", "fields": {"clickedSound": "click", "spriteRenderer": {"ref": "Tile"}}}]}
        """;

    /// <summary>
    /// The three dots stay active and are shown by alpha alone: FFFFFF00 is white with alpha 0, so
    /// all are off at the start. A dot that is on has alpha 1.
    /// </summary>
    public const string G8 = """
        {"name": "Tile", "components": [{"type": "BoxCollider2D"},
          {"type": "G8Item", "fields": {"clickedSound": "click", "point1": {"ref": "Tile/Top"}, "point2": {"ref": "Tile/Middle"}, "point3": {"ref": "Tile/Bottom"}}}],
         "children": [{"name": "Top", "components": [{"type": "SpriteRenderer", "fields": {"color": "FFFFFF00"}}]},
                      {"name": "Middle", "components": [{"type": "SpriteRenderer", "fields": {"color": "FFFFFF00"}}]},
                      {"name": "Bottom", "components": [{"type": "SpriteRenderer", "fields": {"color": "FFFFFF00"}}]}]}
        """;
}
