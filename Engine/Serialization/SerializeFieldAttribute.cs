namespace Engine;

/// <summary>
/// Makes a non-public instance field part of a type's data: scene and template files may set it,
/// copies carry it and the field-name JSON writes it. Public instance fields are data without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
