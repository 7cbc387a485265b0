using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Navigation;

namespace Tarn.Samples;

/// <summary>
/// A navigable button: gaining the hover punches its marker, losing it shrinks the marker away;
/// a press sends the button's own object a pointer click then a pointer down, a release a pointer
/// up, so its click listeners run as for a tap.
/// </summary>
public sealed class SimpleNavItem : BaseNavItem
{
    public const float PunchSeconds = 0.3f;

    public const float ShrinkSeconds = 0.1f;

    private const int PunchVibrato = 3;

    private const float PunchElasticity = 1f;

    private static readonly Vector3 Punch = new(1.05f, 1.05f, 1.05f);

    /// <summary>The hover marker.</summary>
    public SceneObject? hoverItem;

    public TarnButtonScale? btnScale;

    protected override void OnHoverChangedHandle(bool justNow)
    {
        var hovered = IsHover;
        if (hoverItem is not null)
        {
            ShowMarker(hoverItem, hovered, justNow);
        }

        btnScale?.SetHover(hovered);
    }

    protected override void OnPressDownHandle()
    {
        btnScale?.SetPress(true);
        Send(EventKind.PointerClick);
        Send(EventKind.PointerDown);
    }

    protected override void OnPressUpHandle()
    {
        btnScale?.SetPress(false);
        Send(EventKind.PointerUp);
    }

    private static void ShowMarker(SceneObject marker, bool hovered, bool justNow)
    {
        var look = marker.transform;
        if (!justNow)
        {
            if (hovered)
            {
                Tween.Kill(look);
            }

            marker.SetActive(hovered);
            return;
        }

        marker.SetActive(true);
        Tween.Kill(look);
        if (hovered)
        {
            look.localScale = Vector3.One;
            look.PunchScale(Punch, PunchSeconds, PunchVibrato, PunchElasticity);
        }
        else
        {
            look.ScaleTo(Vector3.Zero, ShrinkSeconds);
        }
    }

    private void Send(EventKind kind) =>
        ExecuteEvents.Execute(sceneObject, new PointerEventData { button = PointerButton.Left }, kind);
}
