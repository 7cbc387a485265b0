using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// The registry of one <see cref="MarrowEntity"/> per skeleton component, made on the first request
/// for it. Before it makes an entry it drops the entries of components the engine has destroyed,
/// destroying their controllers, so entries do not pile up across scenes; the registry of another
/// engine run is dropped whole. A null component does nothing and answers false, 0 or null.
/// </summary>
public partial class MarrowAnimControl
{
    private static PerRun<Dictionary<Component, MarrowEntity>> animCtlTable;

    private static Dictionary<Component, MarrowEntity> Table => animCtlTable.Value ??= new Dictionary<Component, MarrowEntity>();

    /// <summary>The registered entity of the component, made and registered on the first request.</summary>
    public static MarrowEntity? GetOrCreateAnimCtl(Component? component)
    {
        if (component is null)
        {
            return null;
        }

        if (Table.TryGetValue(component, out var entity))
        {
            return entity;
        }

        DropDestroyed();
        entity = new MarrowEntity(component);
        Table[component] = entity;
        return entity;
    }

    /// <summary>
    /// Plays on track 0 unless that name is already track 0's animation: then nothing is played, the
    /// callback is not remembered, and the answer is false.
    /// </summary>
    public static bool PlayAnimation(Component? component, string animName, bool isLoop, Action? complete = null)
    {
        if (GetOrCreateAnimCtl(component) is not { Controller: not null } entity || entity.AnimationName == animName)
        {
            return false;
        }

        entity.PlayAnimation(animName, isLoop, complete);
        return true;
    }

    public static void ReloadAnimation(Component? component, SkeletonDataAsset? asset = null) => GetOrCreateAnimCtl(component)?.Reset(asset);

    public static void UpdateAnimationImmediately(Component? component) => GetOrCreateAnimCtl(component)?.UpdateImmediately();

    public static void ClearTrack(Component? component, int trackIndex) => GetOrCreateAnimCtl(component)?.ClearTrack(trackIndex);

    public static void ClearTracks(Component? component) => GetOrCreateAnimCtl(component)?.ClearTracks();

    public static float GetDefaultMix(Component? component) => GetOrCreateAnimCtl(component)?.DefaultMix ?? 0f;

    public static void SetDefaultMix(Component? component, float duration)
    {
        if (GetOrCreateAnimCtl(component) is { } entity)
        {
            entity.DefaultMix = duration;
        }
    }

    public static void ChangeSkin(Component? component, string skinName) => GetOrCreateAnimCtl(component)?.ChangeSkin(skinName);

    /// <summary>Sets the mix between two animations of the component's skeleton data.</summary>
    public void SetMix(Component? component, string fromName, string toName, float duration) =>
        GetOrCreateAnimCtl(component)?.SetMix(fromName, toName, duration);

    /// <summary>The sorting layer (and order, when given) of a scene skeleton's renderer; other kinds are left alone.</summary>
    public static void UpdateAnimationSorting(Component? component, string? sortingLayer, int? sortingOrder = null)
    {
        if (GetOrCreateAnimCtl(component)?.Controller is not SKAnimCtl control)
        {
            return;
        }

        control.UpdateSortingLayer(sortingLayer);
        if (sortingOrder is { } order)
        {
            control.UpdateSortingOrder(order);
        }
    }

    /// <summary>Destroys the component's controller and forgets its entry; a later request makes a new one.</summary>
    public static void Remove(Component? component)
    {
        if (component is null || !Table.Remove(component, out var entity))
        {
            return;
        }

        entity.Destroy();
    }

    /// <summary>Destroys every registered controller and empties the registry.</summary>
    public static void Clear()
    {
        foreach (var entity in Table.Values)
        {
            entity.Destroy();
        }

        Table.Clear();
    }

    private static void DropDestroyed()
    {
        List<Component>? dead = null;
        foreach (var component in Table.Keys)
        {
            if (!EngineObject.IsAlive(component))
            {
                (dead ??= new List<Component>()).Add(component);
            }
        }

        if (dead is null)
        {
            return;
        }

        foreach (var component in dead)
        {
            Remove(component);
        }
    }
}
