using System.Numerics;

namespace Engine;

/// <summary>
/// The box around points added one by one, kept on the stack so a renderer can measure itself
/// every frame without building a list of its corners first.
/// </summary>
internal struct PointBox
{
    private Bounds box;
    private bool any;

    public void Add(Vector3 point)
    {
        if (any)
        {
            box.Encapsulate(point);
            return;
        }
        box = new Bounds(point, Vector3.Zero);
        any = true;
    }

    /// <summary>The box of every added point; <paramref name="empty"/> when none was added.</summary>
    public readonly Bounds Or(Bounds empty) => any ? box : empty;
}
