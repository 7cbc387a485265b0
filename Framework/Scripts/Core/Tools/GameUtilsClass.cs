using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>Scene components of the toolbox.</summary>
public static class GameUtilsClass
{
    /// <summary>Moves its object with UI drags, kept inside a box of local positions.</summary>
    public sealed class DragUIController : Behaviour, IDragHandler
    {
        public Vector2 min = new(-100f, -100f);
        public Vector2 max = new(100f, 100f);

        /// <summary>How much the parent is scaled; a drag moves the object by the delta divided by it.</summary>
        public float parentZoom = 1f;

        /// <summary>While set, drags do nothing.</summary>
        public bool lockController;

        /// <summary>The delta of the last drag that moved the object.</summary>
        public Vector2 Delta { get; private set; }

        public Vector3 Position => transform.position;

        public void OnDrag(PointerEventData eventData)
        {
            if (lockController)
            {
                return;
            }

            Delta = eventData.delta;
            var local = transform.localPosition;
            transform.localPosition = new Vector3(
                Mathf.Clamp(local.X + Delta.X / parentZoom, min.X, max.X),
                Mathf.Clamp(local.Y + Delta.Y / parentZoom, min.Y, max.Y),
                local.Z);
        }
    }
}
