namespace Engine;

/// <summary>
/// Base of the attributes that tell an editor how to show a data field (a pick list, a read-only
/// box). They are metadata only: nothing at run time reads them.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public abstract class PropertyAttribute : Attribute
{
}
