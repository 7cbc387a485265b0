using Engine;

namespace Tarn.Framework.Core.Logic;

/// <summary>A logic object with component lookups on its asset; every lookup is empty while no asset is bound.</summary>
public class TarnComponent : TarnLogic
{
    public T? GetComponent<T>() where T : class => Asset?.GetComponent<T>();

    public Component? GetComponent(Type type) => Asset?.GetComponent(type);

    public T[] GetComponents<T>() where T : class => Asset?.GetComponents<T>() ?? Array.Empty<T>();

    public Component[] GetComponents(Type type) =>
        GetComponents<Component>().Where(type.IsInstanceOfType).ToArray();

    /// <summary>The component of the descendant at <paramref name="path"/> ("/"-separated, relative to the asset).</summary>
    public T? GetComponent<T>(string path) where T : class => GetChild(path)?.GetComponent<T>();

    public Component? GetComponent(string path, Type type) => GetChild(path)?.GetComponent(type);

    /// <summary>As <see cref="GetComponent(string, Type)"/>, with the type named as the program's registered types know it.</summary>
    public Component? GetComponent(string path, string typeName) =>
        TypeRegistry.TryResolve(typeName, out var type) ? GetComponent(path, type) : null;

    public Transform? GetChild(string path) => transform?.Find(path);
}
