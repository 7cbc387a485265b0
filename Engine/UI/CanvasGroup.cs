namespace Engine;

/// <summary>
/// Settings for every UI object below it: <see cref="alpha"/> multiplies into every graphic's colour
/// (nested groups multiply unless <see cref="ignoreParentGroups"/>), <see cref="interactable"/> false
/// makes every selectable below non-interactable, <see cref="blocksRaycasts"/> false takes the
/// graphics below out of UI ray casts.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>The groups above no longer count for the objects below this one.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the groups at and above <paramref name="node"/>.</summary>
    internal static float AlphaAt(Transform node)
    {
        var result = 1f;
        ForEachGroup(node, group =>
        {
            result *= group.alpha;
            return true;
        });
        return result;
    }

    /// <summary>False when a group at or above <paramref name="node"/> is not interactable.</summary>
    internal static bool AllowsInteraction(Transform node) => Every(node, g => g.interactable);

    /// <summary>False when a group at or above <paramref name="node"/> lets ray casts through.</summary>
    internal static bool BlocksRaycasts(Transform node) => Every(node, g => g.blocksRaycasts);

    /// <summary>The enabled groups on <paramref name="node"/>'s own object, in component order.</summary>
    internal static IEnumerable<CanvasGroup> On(Transform node) =>
        node.sceneObject.Components.OfType<CanvasGroup>().Where(g => g.isActiveAndEnabled);

    private static bool Every(Transform node, Func<CanvasGroup, bool> holds)
    {
        var all = true;
        ForEachGroup(node, group =>
        {
            all &= holds(group);
            return all;
        });
        return all;
    }

    /// <summary>Visits the enabled groups from <paramref name="node"/> upwards until one ignores its parents.</summary>
    private static void ForEachGroup(Transform node, Func<CanvasGroup, bool> visit)
    {
        for (var at = node; at is not null; at = at.ParentRaw)
        {
            var stop = false;
            foreach (var group in On(at))
            {
                if (!visit(group))
                {
                    return;
                }

                stop |= group.ignoreParentGroups;
            }

            if (stop)
            {
                return;
            }
        }
    }
}
