using Engine;

namespace Engine.Tests.EventSystems;

/// <summary>
/// Stands in for the UI ray caster: objects with screen rectangles, hit when the point is inside,
/// topmost first in the order they were added.
/// </summary>
public sealed class BoxRaycaster : BaseRaycaster
{
    private readonly List<(SceneObject Target, Rect Box)> boxes = new();

    public bool isUI { get; set; } = true;

    public int priority { get; set; }

    public override Camera? eventCamera => null;

    public override bool castsUI => isUI;

    public override int sortOrderPriority => priority;

    public override int renderOrderPriority => 0;

    public void Add(SceneObject target, Rect box) => boxes.Add((target, box));

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var index = 0;
        foreach (var (target, box) in boxes)
        {
            if (target.activeInHierarchy && box.Contains(eventData.position))
            {
                resultAppendList.Add(new RaycastResult { sceneObject = target, module = this, index = index++, screenPosition = eventData.position });
            }
        }
    }
}
