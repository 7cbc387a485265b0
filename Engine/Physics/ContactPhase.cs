/*
 * Labels contact notices; a fixed step dispatches Exit first, then Enter, then Stay.
 */
namespace Engine;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
