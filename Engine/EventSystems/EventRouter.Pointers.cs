namespace Engine;

internal sealed partial class EventRouter
{
    /// <summary>The mouse's left button; the right is −2, the middle −3.</summary>
    public const int MouseLeftId = -1;

    private readonly Dictionary<int, PointerEventData> pointers = new();

    public bool IsPointerOverUI(int pointerId) =>
        pointers.TryGetValue(pointerId, out var data) && IsOverUI(data);

    public bool IsAnyPointerOverUI()
    {
        foreach (var data in pointers.Values)
        {
            if (IsOverUI(data))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsOverUI(PointerEventData data) =>
        data.pointerCurrentRaycast.isValid && data.pointerCurrentRaycast.module!.castsUI;
}
