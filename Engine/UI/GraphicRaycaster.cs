using System.Numerics;

namespace Engine;

/// <summary>
/// The UI ray caster of the canvas on its object: the graphics of that canvas under a screen point
/// that are ray-cast targets, enabled, on active objects, inside their rectangle and every mask
/// above them, and not under a canvas group that lets ray casts through, topmost (latest drawn)
/// first. Alpha does not count: an invisible backdrop still blocks. A nested canvas belongs to its
/// root canvas's place: its graphics rank by where the root draws them, and when it has no caster
/// of its own the caster of the nearest canvas above it that has one covers it.
/// </summary>
public sealed class GraphicRaycaster : BaseRaycaster
{
    // Scratch of one cast, kept so the per-frame pointer casts allocate nothing for it; taken while
    // in use, so a graphic's own hit test that casts again gets a fresh list.
    private List<(Graphic Graphic, int Depth)>? spareHits = new();

    private GraphicRaycaster()
    {
    }

    private Canvas? Canvas => GetComponent<Canvas>();

    public override Camera? eventCamera => Canvas?.rootCanvas.EventCamera;

    public override bool castsUI => true;

    public override int sortOrderPriority => Canvas is { } canvas && canvas.rootCanvas.IsOverlay ? 1 : 0;

    public override int renderOrderPriority => Canvas?.rootCanvas.sortingOrder ?? 0;

    internal override int DrawPlace => Canvas is { } canvas ? sceneObject.Context.UI.CreationPlace(canvas.rootCanvas) : 0;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        if (Canvas is not { isActiveAndEnabled: true } canvas || canvas.rootCanvas is not { isActiveAndEnabled: true } root)
        {
            return;
        }

        var camera = eventCamera;
        var hits = spareHits ?? new();
        spareHits = null;
        var walk = new Walk(this, eventData.position, camera, hits);
        Collect(root.transform, ref walk, owner: OwnCaster(root.sceneObject), isRoot: true);
        var index = 0;
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            resultAppendList.Add(ResultFor(hits[i].Graphic, hits[i].Depth, root, camera, eventData.position, index++));
        }

        hits.Clear();
        spareHits = hits;
    }

    /// <summary>
    /// Walks the root canvas in drawing order, numbering every graphic drawn, and keeps the hits
    /// among the graphics this caster owns: those whose nearest canvas with a caster has this one.
    /// </summary>
    private static void Collect(Transform node, ref Walk walk, GraphicRaycaster? owner, bool isRoot)
    {
        if (!isRoot && node.sceneObject.GetComponent<Canvas>() is { } nested)
        {
            if (!nested.enabled)
            {
                return;
            }

            owner = OwnCaster(nested.sceneObject) ?? owner;
        }

        foreach (var component in node.sceneObject.Components)
        {
            if (component is Graphic { isActiveAndEnabled: true } graphic)
            {
                walk.Depth++;
                if (owner == walk.Caster && IsHit(graphic, walk.Point, walk.Camera))
                {
                    walk.Hits.Add((graphic, walk.Depth));
                }
            }
        }

        if (CanvasDrawer.Clipper(node) is { } clipper && !RectTransformUtility.RectangleContainsScreenPoint(clipper.rectTransform, walk.Point, walk.Camera))
        {
            return;
        }

        foreach (var child in node.Children)
        {
            if (child.sceneObject.activeSelf)
            {
                Collect(child, ref walk, owner, isRoot: false);
            }
        }
    }

    /// <summary>The enabled caster on a canvas's object, if any.</summary>
    private static GraphicRaycaster? OwnCaster(SceneObject canvasObject) =>
        canvasObject.GetComponent<GraphicRaycaster>() is { isActiveAndEnabled: true } caster ? caster : null;

    private static bool IsHit(Graphic graphic, Vector2 point, Camera? camera) =>
        graphic.raycastTarget
        && RectTransformUtility.RectangleContainsScreenPoint(graphic.rectTransform, point, camera)
        && CanvasGroup.BlocksRaycasts(graphic.transform)
        && graphic.Raycast(point, camera);

    private RaycastResult ResultFor(Graphic graphic, int depth, Canvas root, Camera? camera, Vector2 point, int index)
    {
        RectTransformUtility.ScreenPointToWorldPointInRectangle(graphic.rectTransform, point, camera, out var world);
        return new RaycastResult
        {
            sceneObject = graphic.sceneObject,
            module = this,
            distance = camera is null ? 0f : camera.WorldToScreenPoint(world).Z,
            index = index,
            depth = depth,
            sortingOrder = root.sortingOrder,
            worldPosition = world,
            screenPosition = point,
        };
    }

    /// <summary>What one cast carries through the walk: the caster, the point, the camera, the hits kept and the running drawing number.</summary>
    private struct Walk(GraphicRaycaster caster, Vector2 point, Camera? camera, List<(Graphic Graphic, int Depth)> hits)
    {
        public readonly GraphicRaycaster Caster = caster;
        public readonly Vector2 Point = point;
        public readonly Camera? Camera = camera;
        public readonly List<(Graphic Graphic, int Depth)> Hits = hits;
        public int Depth;
    }
}
