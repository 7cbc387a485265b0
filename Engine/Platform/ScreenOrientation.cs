/*
 * Names the two screen shapes; ScreenServices reports a square size as Portrait.
 */
namespace Engine;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
