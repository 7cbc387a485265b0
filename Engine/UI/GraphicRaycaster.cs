using System.Numerics;

namespace Engine;

/// <summary>
/// The UI ray caster of the canvas on its object: the graphics of that canvas under a screen point
/// that are ray-cast targets, enabled, on active objects, inside their rectangle and every mask
/// above them, and not under a canvas group that lets ray casts through, topmost (latest drawn)
/// first. Alpha does not count: an invisible backdrop still blocks. Overlay canvases come before
/// camera canvases, then higher sorting orders; graphics under a nested canvas belong to that canvas.
/// </summary>
public sealed class GraphicRaycaster : BaseRaycaster
{
    private List<(Graphic Graphic, int Depth)>? spareHits;

    private GraphicRaycaster()
    {
    }

    private Canvas? Canvas => GetComponent<Canvas>();

    public override Camera? eventCamera => Canvas?.EventCamera;

    public override bool castsUI => true;

    public override int sortOrderPriority => Canvas is { } canvas && canvas.rootCanvas.IsOverlay ? 1 : 0;

    public override int renderOrderPriority => Canvas?.sortingOrder ?? 0;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        if (Canvas is not { isActiveAndEnabled: true } canvas)
        {
            return;
        }

        var camera = eventCamera;
        var point = eventData.position;
        // Kept between casts; taken while in use, so a graphic that casts again from inside its own test gets a fresh list.
        var hits = spareHits ?? new List<(Graphic Graphic, int Depth)>();
        spareHits = null;
        hits.Clear();
        var depth = 0;
        Collect(canvas.transform, point, camera, hits, ref depth, isRoot: true);
        var index = 0;
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            resultAppendList.Add(ResultFor(hits[i].Graphic, hits[i].Depth, canvas, camera, point, index++));
        }

        hits.Clear();
        spareHits = hits;
    }

    /// <summary>Walks the canvas in drawing order, numbering every graphic drawn and keeping those hit.</summary>
    private static void Collect(Transform node, Vector2 point, Camera? camera, List<(Graphic, int)> hits, ref int depth, bool isRoot)
    {
        if (!isRoot && node.sceneObject.GetComponent<Canvas>() is not null)
        {
            return;
        }

        foreach (var component in node.sceneObject.Components)
        {
            if (component is Graphic { isActiveAndEnabled: true } graphic)
            {
                depth++;
                if (IsHit(graphic, point, camera))
                {
                    hits.Add((graphic, depth));
                }
            }
        }

        if (CanvasDrawer.Clipper(node) is { } clipper && !RectTransformUtility.RectangleContainsScreenPoint(clipper.rectTransform, point, camera))
        {
            return;
        }

        foreach (var child in node.Children)
        {
            if (child.sceneObject.activeSelf)
            {
                Collect(child, point, camera, hits, ref depth, isRoot: false);
            }
        }
    }

    private static bool IsHit(Graphic graphic, Vector2 point, Camera? camera) =>
        graphic.raycastTarget
        && RectTransformUtility.RectangleContainsScreenPoint(graphic.rectTransform, point, camera)
        && CanvasGroup.BlocksRaycasts(graphic.transform)
        && graphic.Raycast(point, camera);

    private RaycastResult ResultFor(Graphic graphic, int depth, Canvas canvas, Camera? camera, Vector2 point, int index)
    {
        RectTransformUtility.ScreenPointToWorldPointInRectangle(graphic.rectTransform, point, camera, out var world);
        return new RaycastResult
        {
            sceneObject = graphic.sceneObject,
            module = this,
            distance = camera is null ? 0f : camera.WorldToScreenPoint(world).Z,
            index = index,
            depth = depth,
            sortingOrder = canvas.sortingOrder,
            worldPosition = world,
            screenPosition = point,
        };
    }
}
