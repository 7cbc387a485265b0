namespace Engine;

/// <summary>Topmost first across casters; see <see cref="BaseRaycaster"/> for the rules.</summary>
internal sealed class RaycastResultOrder : IComparer<RaycastResult>
{
    public static readonly RaycastResultOrder Instance = new();

    public int Compare(RaycastResult a, RaycastResult b)
    {
        var casterA = a.module!;
        var casterB = b.module!;
        if (casterA == casterB)
        {
            return a.index.CompareTo(b.index);
        }

        var order = casterB.castsUI.CompareTo(casterA.castsUI);
        if (order == 0)
        {
            order = casterB.sortOrderPriority.CompareTo(casterA.sortOrderPriority);
        }

        if (order == 0)
        {
            order = casterB.renderOrderPriority.CompareTo(casterA.renderOrderPriority);
        }

        if (order == 0)
        {
            order = CameraDepth(casterB).CompareTo(CameraDepth(casterA));
        }

        if (order == 0)
        {
            order = b.sortingLayer.CompareTo(a.sortingLayer);
        }

        if (order == 0)
        {
            order = b.sortingOrder.CompareTo(a.sortingOrder);
        }

        if (order == 0)
        {
            order = b.depth.CompareTo(a.depth);
        }

        return order != 0 ? order : a.distance.CompareTo(b.distance);
    }

    /// <summary>A caster without a camera (an overlay canvas) is seen above every camera.</summary>
    private static float CameraDepth(BaseRaycaster caster) => caster.eventCamera?.depth ?? float.PositiveInfinity;
}
