namespace Tarn.Framework.Core;

/// <summary>
/// Shared base of plain classes with one process-wide instance: <c>Foo : Singleton&lt;Foo&gt;</c>,
/// reached as <c>Foo.Instance</c>. The instance is made on first read and never replaced.
/// </summary>
public class Singleton<T>
    where T : class, new()
{
    private static T? _instance;

    protected Singleton()
    {
    }

    public static T Instance => _instance ??= new T();
}
