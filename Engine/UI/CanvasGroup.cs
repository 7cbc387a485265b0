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
        foreach (var group in new Upward(node))
        {
            result *= group.alpha;
        }

        return result;
    }

    /// <summary>False when a group at or above <paramref name="node"/> is not interactable.</summary>
    internal static bool AllowsInteraction(Transform node) => Every(node, static g => g.interactable);

    /// <summary>False when a group at or above <paramref name="node"/> lets ray casts through.</summary>
    internal static bool BlocksRaycasts(Transform node) => Every(node, static g => g.blocksRaycasts);

    private static bool Every(Transform node, Func<CanvasGroup, bool> holds)
    {
        foreach (var group in new Upward(node))
        {
            if (!holds(group))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The enabled groups from a node upwards, in component order on each object, ending with the
    /// object that holds a group ignoring its parents; walked without a list or a closure.
    /// </summary>
    private struct Upward(Transform node)
    {
        private Transform? at = node;
        private int index;
        private bool lastObject;

        public CanvasGroup Current { get; private set; } = null!;

        public readonly Upward GetEnumerator() => this;

        public bool MoveNext()
        {
            while (at is not null)
            {
                var components = at.sceneObject.Components;
                while (index < components.Count)
                {
                    if (components[index++] is CanvasGroup { isActiveAndEnabled: true } group)
                    {
                        lastObject |= group.ignoreParentGroups;
                        Current = group;
                        return true;
                    }
                }

                at = lastObject ? null : at.ParentRaw;
                index = 0;
            }

            return false;
        }
    }
}
