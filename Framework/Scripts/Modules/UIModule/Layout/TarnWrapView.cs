using System.Numerics;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.UIModule.Layout;

/// <summary>
/// The clipped window of an endless list: a rectangle of <see cref="clipSize"/> around
/// <see cref="clipCenter"/> plus <see cref="clipOffset"/>, in the view's local space. Moving the view
/// through <see cref="LocalPosition"/> moves the offset the other way, so the window stays where it
/// is in the world while the content (a child of the view) scrolls through it; each change of the
/// offset raises <see cref="onClipMove"/>.
/// </summary>
public class TarnWrapView : BaseObject
{
    /// <summary>The corners handed out by <see cref="WorldCorners"/>, shared by every view.</summary>
    protected static readonly Vector3[] mCorners = new Vector3[4];

    public Vector2 clipOffset;

    public Vector2 clipCenter;

    public Vector2 clipSize = new(2f, 2f);

    /// <summary>Raised with the view after its clip offset changed.</summary>
    public Action<TarnWrapView>? onClipMove;

    /// <summary>A value more than 0.001 away from the stored one on an axis is stored and raises <see cref="onClipMove"/>; a smaller change is dropped.</summary>
    public Vector2 ClipOffset
    {
        get => clipOffset;
        set
        {
            if (MathF.Abs(value.X - clipOffset.X) > 0.001f || MathF.Abs(value.Y - clipOffset.Y) > 0.001f)
            {
                clipOffset = value;
                onClipMove?.Invoke(this);
            }
        }
    }

    /// <summary>The view's local position; setting one at least 1e-5 away moves the view and sets <see cref="ClipOffset"/> to minus its x and y.</summary>
    public Vector3 LocalPosition
    {
        get => transform.localPosition;
        set
        {
            if ((value - transform.localPosition).LengthSquared() >= 1e-10f)
            {
                transform.localPosition = value;
                ClipOffset = new Vector2(-value.X, -value.Y);
            }
        }
    }

    /// <summary>
    /// The clip's corners in world space (z 0 locally): bottom-left, top-left, top-right,
    /// bottom-right. The array is shared by every view and overwritten by the next read.
    /// </summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var x0 = clipOffset.X + clipCenter.X - clipSize.X * 0.5f;
            var y0 = clipOffset.Y + clipCenter.Y - clipSize.Y * 0.5f;
            var x1 = x0 + clipSize.X;
            var y1 = y0 + clipSize.Y;
            var trans = transform;
            mCorners[0] = trans.TransformPoint(new Vector3(x0, y0, 0f));
            mCorners[1] = trans.TransformPoint(new Vector3(x0, y1, 0f));
            mCorners[2] = trans.TransformPoint(new Vector3(x1, y1, 0f));
            mCorners[3] = trans.TransformPoint(new Vector3(x1, y0, 0f));
            return mCorners;
        }
    }
}
