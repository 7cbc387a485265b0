namespace Engine;

/// <summary>A hit while a query collects them, with the drawing place that orders equal distances.</summary>
internal readonly record struct QueryHit(RaycastHit2D Hit, HitSorting? Sorting)
{
    /// <summary>Nearest first; at equal distance topmost first (colliders shown by no renderer last), then by instance id.</summary>
    public static readonly Comparison<QueryHit> Order = static (a, b) =>
    {
        var byDistance = a.Hit.distance.CompareTo(b.Hit.distance);
        if (byDistance != 0)
        {
            return byDistance;
        }

        if (a.Sorting is { } first && b.Sorting is { } second)
        {
            var byPlace = second.LayerValue.CompareTo(first.LayerValue);
            if (byPlace == 0)
            {
                byPlace = second.Order.CompareTo(first.Order);
            }

            if (byPlace == 0)
            {
                byPlace = first.Z.CompareTo(second.Z);
            }

            if (byPlace != 0)
            {
                return byPlace;
            }
        }
        else if (a.Sorting.HasValue != b.Sorting.HasValue)
        {
            return a.Sorting.HasValue ? -1 : 1;
        }

        return a.Hit.collider!.InstanceId.CompareTo(b.Hit.collider!.InstanceId);
    };
}
