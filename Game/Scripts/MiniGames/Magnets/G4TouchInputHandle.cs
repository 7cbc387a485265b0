using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Input;

namespace Tarn.Game.MiniGames.Magnets;

/// <summary>
/// Swipes on the magnet board (left button or touch): every <see cref="threshold"/> screen pixels
/// travelled from the last move's point make one move, horizontal travel tested first; screen y is up.
/// </summary>
public class G4TouchInputHandle : G4BaseInputHandle, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float threshold = 100f;

    public Vector3 startPoint;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (TarnUIInput.IsLeftMouse(eventData))
        {
            startPoint = new Vector3(eventData.position, 0f);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!TarnUIInput.IsLeftMouse(eventData))
        {
            return;
        }

        var pointer = eventData.position;
        var dx = startPoint.X - pointer.X;
        var dy = startPoint.Y - pointer.Y;
        if (Math.Abs(dx) > threshold)
        {
            if (dx > 0f)
            {
                Left();
            }
            else
            {
                Right();
            }
        }
        else if (Math.Abs(dy) > threshold)
        {
            if (dy > 0f)
            {
                Down();
            }
            else
            {
                Up();
            }
        }
        else
        {
            return;
        }

        startPoint = new Vector3(pointer, 0f);
    }

    /// <summary>The end of a swipe does nothing.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
    }
}
