namespace Engine;

/// <summary>
/// Merges the hits of every caster topmost first: by caster (UI before scene, then the higher sort
/// order priority, the higher render order priority, the higher camera depth, then the caster made
/// first), and within one caster in the order it gave.
/// </summary>
internal static class RaycastResultOrder
{
    /// <summary>
    /// Drops the hits no longer valid and sorts the rest in place; runs for every pointer every
    /// frame, so it sorts the caller's list instead of building new ones.
    /// </summary>
    /// <param name="found">
    /// Each hit with the place of the caster that reported it in the registration order and its
    /// place in this list, which keeps the sort stable.
    /// </param>
    public static void Merge(List<(RaycastResult Result, int Caster, int Arrival)> found)
    {
        found.RemoveAll(static hit => !hit.Result.isValid);
        found.Sort(Compare);
    }

    private static int Compare((RaycastResult Result, int Caster, int Arrival) a, (RaycastResult Result, int Caster, int Arrival) b)
    {
        var first = a.Result.module!;
        var second = b.Result.module!;
        var order = second.castsUI.CompareTo(first.castsUI);
        if (order == 0)
        {
            order = second.sortOrderPriority.CompareTo(first.sortOrderPriority);
        }

        if (order == 0)
        {
            order = second.renderOrderPriority.CompareTo(first.renderOrderPriority);
        }

        if (order == 0)
        {
            order = CameraDepth(second).CompareTo(CameraDepth(first));
        }

        if (order == 0)
        {
            order = a.Caster.CompareTo(b.Caster);
        }

        if (order == 0)
        {
            order = a.Result.index.CompareTo(b.Result.index);
        }

        return order == 0 ? a.Arrival.CompareTo(b.Arrival) : order;
    }

    /// <summary>A caster without a camera (an overlay canvas) is seen above every camera.</summary>
    private static float CameraDepth(BaseRaycaster caster) => caster.eventCamera?.depth ?? float.PositiveInfinity;
}
