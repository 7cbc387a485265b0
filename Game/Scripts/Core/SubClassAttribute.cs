namespace Tarn.Game.Core;

/// <summary>
/// Editor marker of a text field whose value is chosen among the names of the subclasses of
/// <see cref="targetType"/> (abstract ones only with <see cref="allowAbstract"/>). No effect at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SubClassAttribute(Type type, bool allowAbstract) : Attribute
{
    public Type targetType = type;

    public bool allowAbstract = allowAbstract;
}
