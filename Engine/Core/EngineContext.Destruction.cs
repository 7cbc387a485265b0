/*
 * Collects destruction requests and carries them out in RunDestructions, which first moves due
 * timed entries into the pending list and then works through that list. DestroyObjectNow takes
 * down a whole subtree in stages, finishing each stage for all nodes before the next. The subtree
 * stays linked to its parent until the destroy notices have run, and its nodes are marked
 * destroyed last.
 */
namespace Engine;

/// <summary>
/// Destruction: deferred to the end of the frame (or to a due time of scaled time), carried out
/// with disable notices parent first, then destroy tokens cancelled, then destroy notices.
/// </summary>
public sealed partial class EngineContext
{
    private readonly List<EngineObject> pendingDestroys = new();
    private readonly List<(EngineObject Target, double Due)> timedDestroys = new();

    internal void QueueDestroy(EngineObject target, float seconds)
    {
        // Timed requests leave DestroyQueued alone, so one target can have several entries and the
        // earliest due takes effect. Zero or negative seconds go to the pending list.
        if (seconds > 0f)
        {
            timedDestroys.Add((target, FrameClock.ScaledTime + seconds));
            return;
        }

        if (!target.DestroyQueued)
        {
            target.DestroyQueued = true;
            pendingDestroys.Add(target);
        }
    }

    /// <summary>Carries out every destruction asked for this frame, and those now due.</summary>
    internal void RunDestructions()
    {
        if (timedDestroys.Count > 0)
        {
            QueueDueDestroys();
        }

        // Destroy notices may ask for more destructions; they are carried out in the same pass.
        for (var i = 0; i < pendingDestroys.Count; i++)
        {
            var target = pendingDestroys[i];
            // An earlier entry may already have destroyed this target, for example as part of its
            // parent's subtree.
            if (EngineObject.IsAlive(target) && !target.Destroying)
            {
                target.CarryOutDestroy();
            }
        }

        pendingDestroys.Clear();
        CompactUpdateOrder();
    }

    internal void DestroyObjectNow(SceneObject root)
    {
        if (root.IsDestroyed || root.Destroying)
        {
            return;
        }

        var subtree = new List<SceneObject>();
        CollectSubtree(root, subtree);
        // Flagging all nodes before any notice runs makes a nested call for one of them return at
        // once.
        foreach (var node in subtree)
        {
            node.Destroying = true;
        }

        if (root.ActiveInHierarchyRaw)
        {
            DeactivateHierarchy(root);
        }

        foreach (var node in subtree)
        {
            node.CancelDestroyToken();
        }

        foreach (var node in subtree)
        {
            RunDestroyNotices(node);
        }

        var rootTransform = root.transform;
        (rootTransform.ParentRaw?.Children ?? RootTransforms).Remove(rootTransform);
        foreach (var node in subtree)
        {
            MarkObjectDestroyed(node);
        }

        // Entries are only flagged here, because removing them would shift the indexes of an
        // update pass in progress; CompactUpdateOrder drops them later.
        updateOrderHasDead = true;
    }

    private void QueueDueDestroys()
    {
        var now = FrameClock.ScaledTime + FrameClock.TimeEpsilon;
        for (var i = 0; i < timedDestroys.Count; i++)
        {
            if (timedDestroys[i].Due <= now)
            {
                QueueDestroy(timedDestroys[i].Target, 0f);
            }
        }

        // Uses the same now as the loop, so exactly the entries just queued are dropped, along
        // with those whose target has died.
        timedDestroys.RemoveAll(entry => entry.Due <= now || !EngineObject.IsAlive(entry.Target));
    }

    private static void CollectSubtree(SceneObject node, List<SceneObject> into)
    {
        into.Add(node);
        foreach (var child in node.transform.Children)
        {
            CollectSubtree(child.sceneObject, into);
        }
    }

    private static void RunDestroyNotices(SceneObject node)
    {
        // Iterates over a copy, as a notice may change the component list.
        using var components = new PooledCopy<Component>(node.Components);
        foreach (var component in components.Span)
        {
            if (component is Behaviour { Awoken: true, IsDestroyed: false } behaviour)
            {
                behaviour.StopAllRoutines();
                behaviour.RunDestroyNotice();
            }
        }
    }

    private static void MarkObjectDestroyed(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is Behaviour behaviour)
            {
                // Repeated here because a destroy notice may have started routines, and behaviours
                // that never woke were skipped by RunDestroyNotices.
                behaviour.StopAllRoutines();
                behaviour.CancelAll();
            }

            component.MarkDestroyed();
        }

        node.MarkDestroyed();
    }
}
