namespace Engine;

/// <summary>
/// Merges the hits of every caster topmost first: by caster (UI before scene, then the higher sort
/// order priority, the higher render order priority, the higher camera depth, then the caster made
/// first), and within one caster in the order it gave.
/// </summary>
internal static class RaycastResultOrder
{
    /// <param name="found">Each hit with the place of the caster that reported it in the registration order.</param>
    public static IEnumerable<RaycastResult> Merge(List<(RaycastResult Result, int Caster)> found) => found
        .Where(hit => hit.Result.isValid)
        .OrderByDescending(hit => hit.Result.module!.castsUI)
        .ThenByDescending(hit => hit.Result.module!.sortOrderPriority)
        .ThenByDescending(hit => hit.Result.module!.renderOrderPriority)
        .ThenByDescending(hit => CameraDepth(hit.Result.module!))
        .ThenBy(hit => hit.Caster)
        .ThenBy(hit => hit.Result.index)
        .Select(hit => hit.Result);

    /// <summary>A caster without a camera (an overlay canvas) is seen above every camera.</summary>
    private static float CameraDepth(BaseRaycaster caster) => caster.eventCamera?.depth ?? float.PositiveInfinity;
}
