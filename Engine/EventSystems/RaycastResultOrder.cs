namespace Engine;

/// <summary>
/// Merges the hits of every caster topmost first. UI hits come before scene hits; among UI hits
/// the order is the drawing order read backwards: the tier (overlay canvases over every camera),
/// then the camera (higher depth, then the camera made later, draws on top), then the root
/// canvas's sorting order, then the root canvas made later, then the graphic drawn later in that
/// root canvas. Casters that report no drawing place (scene casters, stand-ins) rank by their
/// priorities and camera depth, then the caster made first; within one caster hits keep the
/// order it gave.
/// </summary>
internal static class RaycastResultOrder
{
    /// <summary>
    /// Drops the hits no longer valid and sorts the rest in place; runs for every pointer every
    /// frame, so it sorts the caller's list instead of building new ones.
    /// </summary>
    /// <param name="found">
    /// Each hit with its caster's rank (see <see cref="RankOf"/>), the place of that caster in the
    /// registration order and the hit's place in this list, which keeps the sort stable.
    /// </param>
    public static void Merge(List<(RaycastResult Result, CasterRank Rank, int Caster, int Arrival)> found)
    {
        found.RemoveAll(static hit => !hit.Result.isValid);
        found.Sort(Compare);
    }

    /// <summary>The caster's keys, read once per ray cast rather than at every comparison.</summary>
    public static CasterRank RankOf(BaseRaycaster caster)
    {
        var camera = caster.eventCamera;
        return new CasterRank(
            caster.castsUI,
            caster.sortOrderPriority,
            camera?.depth ?? float.PositiveInfinity,
            caster.castsUI && camera is not null ? caster.sceneObject.Context.Rendering.CreationPlace(camera) : 0,
            caster.renderOrderPriority,
            caster.DrawPlace);
    }

    private static int Compare((RaycastResult Result, CasterRank Rank, int Caster, int Arrival) a, (RaycastResult Result, CasterRank Rank, int Caster, int Arrival) b)
    {
        var order = b.Rank.CompareTo(a.Rank);
        if (order == 0)
        {
            order = b.Result.depth.CompareTo(a.Result.depth);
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

    /// <summary>
    /// What ranks one caster's hits against another's, higher first, in this order. A caster without
    /// a camera (an overlay canvas) counts as above every camera.
    /// </summary>
    internal readonly record struct CasterRank(bool CastsUI, int Tier, float CameraDepth, int CameraPlace, int SortingOrder, int DrawPlace)
        : IComparable<CasterRank>
    {
        public int CompareTo(CasterRank other)
        {
            var order = CastsUI.CompareTo(other.CastsUI);
            if (order == 0)
            {
                order = Tier.CompareTo(other.Tier);
            }

            if (order == 0)
            {
                order = CameraDepth.CompareTo(other.CameraDepth);
            }

            if (order == 0)
            {
                order = CameraPlace.CompareTo(other.CameraPlace);
            }

            if (order == 0)
            {
                order = SortingOrder.CompareTo(other.SortingOrder);
            }

            return order == 0 ? DrawPlace.CompareTo(other.DrawPlace) : order;
        }
    }
}
