using System.Numerics;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>The frame of the placement puzzle, a rectangle every prop's own rectangle must stay inside.</summary>
public class D1SaveAreaBorder : BaseObject, ID1SaveArea
{
    public Vector2 saveArea;

    /// <summary>The rectangle's centre, from the object's world position.</summary>
    public Vector2 saveAreaOffset;

    public Vector3 Center => transform.position + new Vector3(saveAreaOffset, 0f);

    public Vector2 SaveArea => saveArea;

    /// <summary>
    /// Whether the target lies inside the frame on both axes; an axis fits when the target's half
    /// size plus its centre's distance from the frame's centre is at most the frame's half size, so a
    /// target exactly on the edge fits. <paramref name="outAxis"/> names the axes that do not fit.
    /// </summary>
    public bool IsInSaveArea<T>(T target, out ED1SaveAreaAxis outAxis)
        where T : ID1SaveArea
    {
        var center = Center;
        var size = SaveArea;
        var targetCenter = target.Center;
        var targetSize = target.SaveArea;
        var xFits = MathF.Abs(center.X - targetCenter.X) + targetSize.X / 2f <= size.X / 2f;
        var yFits = MathF.Abs(center.Y - targetCenter.Y) + targetSize.Y / 2f <= size.Y / 2f;
        outAxis = (ED1SaveAreaAxis)(3 - (xFits ? 1 : 0) - (yFits ? 2 : 0));
        return xFits && yFits;
    }
}
