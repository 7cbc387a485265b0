using Engine;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>How a component that names the object of its skeleton finds that skeleton.</summary>
internal static class SkeletonLookup
{
    /// <summary>The skeleton component of the component's object (itself when it is one); null without one.</summary>
    public static Component? On(Component? component) => component?.GetComponent<ISkeletonComponent>() as Component;

    /// <summary>
    /// The cached skeleton component, else the one on <paramref name="holder"/>'s object, cached when
    /// found. An empty holder is first filled with <paramref name="owner"/>'s own transform.
    /// </summary>
    public static Component? Find(Component owner, ref Component? holder, ref Component? cache)
    {
        if (cache is not null)
        {
            return cache;
        }

        if (!EngineObject.IsAlive(holder))
        {
            holder = owner.transform;
        }

        return cache = On(holder);
    }
}
