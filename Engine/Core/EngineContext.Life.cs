namespace Engine;

/// <summary>
/// The life notices of components: wake and enable on activation, disable on deactivation, the
/// start queue, and the update order (order of first enabling, stable).
/// </summary>
public sealed partial class EngineContext
{
    private readonly List<Behaviour> updateOrder = new();
    private bool updateOrderHasDead;
    private List<Behaviour> pendingStarts = new();
    private List<Behaviour> runningStarts = new();
    private int wakeBatchDepth;
    private readonly List<SceneObject> deferredWakes = new();

    /// <summary>Every component that has been enabled once, in order of first enabling.</summary>
    internal List<Behaviour> UpdateOrder => updateOrder;

    /// <summary>Opens a batch during which added components wait to wake (see <see cref="WakeBatch"/>).</summary>
    internal WakeBatch DeferWakes()
    {
        wakeBatchDepth++;
        return new WakeBatch(this);
    }

    internal void EndWakeBatch()
    {
        if (--wakeBatchDepth > 0 || deferredWakes.Count == 0)
        {
            return;
        }

        using var batch = new PooledCopy<SceneObject>(deferredWakes);
        deferredWakes.Clear();
        foreach (var sceneObject in batch.Span)
        {
            sceneObject.WakePending = false;
            if (sceneObject.activeInHierarchy)
            {
                WakeComponentsOf(sceneObject);
            }
        }
    }

    /// <summary>A component was added to an object active in the hierarchy.</summary>
    internal void WakeAdded(Behaviour behaviour)
    {
        if (wakeBatchDepth > 0)
        {
            DeferWake(behaviour.sceneObject);
        }
        else
        {
            Wake(behaviour);
        }
    }

    /// <summary>The object's own flag and its parent now make it active: mark the subtree, then wake and enable it.</summary>
    internal void ActivateHierarchy(SceneObject root)
    {
        root.MarkSubtreeActive();
        WalkActivate(root);
    }

    /// <summary>The object stopped being active: mark the subtree, then disable it parent first, pre-order.</summary>
    internal void DeactivateHierarchy(SceneObject root)
    {
        root.MarkSubtreeInactive();
        WalkDeactivate(root);
    }

    internal void RegisterEnabled(Behaviour behaviour)
    {
        if (!behaviour.InUpdateOrder)
        {
            behaviour.InUpdateOrder = true;
            updateOrder.Add(behaviour);
            if (behaviour is IOnGui)
            {
                Gui.Register(behaviour);
            }
        }

        if (!behaviour.Started && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            pendingStarts.Add(behaviour);
        }
    }

    internal void NoteDestroyedComponent() => updateOrderHasDead = true;

    /// <summary>
    /// Start for every component that became startable before this pass; ones made during it wait for
    /// the frame loop's next pass (see <see cref="Tick"/> for where the passes run).
    /// </summary>
    internal void RunStartPhase()
    {
        (pendingStarts, runningStarts) = (runningStarts, pendingStarts);
        foreach (var behaviour in runningStarts)
        {
            behaviour.StartQueued = false;
            if (!behaviour.Started && behaviour.EnableLive && !behaviour.IsDestroyed)
            {
                behaviour.RunStart();
            }
        }

        runningStarts.Clear();
    }

    internal void RunFixedUpdates()
    {
        var count = updateOrder.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = updateOrder[i];
            if ((behaviour.FrameHooks & FrameHookScan.Hooks.FixedUpdate) != 0 && behaviour.Updatable)
            {
                behaviour.RunFixedUpdate();
            }
        }
    }

    internal void RunUpdates()
    {
        var count = updateOrder.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = updateOrder[i];
            if ((behaviour.FrameHooks & FrameHookScan.Hooks.Update) != 0 && behaviour.Updatable)
            {
                behaviour.RunUpdate();
            }
        }
    }

    internal void RunLateUpdates()
    {
        var count = updateOrder.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = updateOrder[i];
            if ((behaviour.FrameHooks & FrameHookScan.Hooks.LateUpdate) != 0 && behaviour.Updatable)
            {
                behaviour.RunLateUpdate();
            }
        }
    }

    /// <summary>Drops destroyed components from the update order; called only between passes.</summary>
    internal void CompactUpdateOrder()
    {
        if (updateOrderHasDead)
        {
            updateOrder.RemoveAll(static b => b.IsDestroyed);
            updateOrderHasDead = false;
        }
    }

    private void WalkActivate(SceneObject node)
    {
        if (!node.ActiveInHierarchyRaw || node.IsDestroyed)
        {
            return;
        }

        if (wakeBatchDepth > 0)
        {
            DeferWake(node);
        }
        else
        {
            WakeComponentsOf(node);
        }

        // An object switched off during its own wake leaves its children unwoken until it is activated.
        if (!node.ActiveInHierarchyRaw)
        {
            return;
        }

        using var children = new PooledCopy<Transform>(node.transform.Children);
        foreach (var child in children.Span)
        {
            if (child.ParentRaw == node.transform)
            {
                WalkActivate(child.sceneObject);
            }
        }
    }

    private void WalkDeactivate(SceneObject node)
    {
        if (node.ActiveInHierarchyRaw)
        {
            return;
        }

        using (var components = new PooledCopy<Component>(node.Components))
        {
            foreach (var component in components.Span)
            {
                if (component is not Behaviour behaviour)
                {
                    continue;
                }

                behaviour.StopAllRoutines();
                if (behaviour.EnableLive && !node.ActiveInHierarchyRaw)
                {
                    behaviour.RunDisable();
                }
            }
        }

        using var children = new PooledCopy<Transform>(node.transform.Children);
        foreach (var child in children.Span)
        {
            if (child.ParentRaw == node.transform)
            {
                WalkDeactivate(child.sceneObject);
            }
        }
    }

    /// <summary>Wake, then enable, each component in component order, while the object stays active.</summary>
    private static void WakeComponentsOf(SceneObject node)
    {
        using var components = new PooledCopy<Component>(node.Components);
        foreach (var component in components.Span)
        {
            if (!node.ActiveInHierarchyRaw || node.IsDestroyed)
            {
                return;
            }

            if (component is Behaviour behaviour)
            {
                Wake(behaviour);
            }
        }
    }

    private static void Wake(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed || behaviour.Destroying)
        {
            return;
        }

        if (!behaviour.Awoken)
        {
            behaviour.RunAwake();
        }

        if (behaviour.EnabledSelf && !behaviour.EnableLive && !behaviour.IsDestroyed
            && behaviour.sceneObject.ActiveInHierarchyRaw)
        {
            behaviour.RunEnable();
        }
    }

    private void DeferWake(SceneObject node)
    {
        if (!node.WakePending)
        {
            node.WakePending = true;
            deferredWakes.Add(node);
        }
    }
}
