/*
 * Holds one typed value that code can reach directly through Value or untyped through GetValue and
 * SetValue, where SetValue accepts only a matching, null or convertible argument.
 */
using System.Globalization;

namespace Engine.BehaviorTrees;

/// <summary>A shared variable holding a <typeparamref name="T"/>.</summary>
public abstract class Shared<T> : BaseSharedVariable
{
    [SerializeField]
    private T value = default!;

    public T Value
    {
        get => value;
        set => this.value = value;
    }

    public override Type ValueType => typeof(T);

    public override object? GetValue() => value;

    public override void SetValue(object? newValue)
    {
        switch (newValue)
        {
            case T typed:
                value = typed;
                break;
            case null when default(T) is null:
                value = default!;
                break;
            // Convert rounds to the nearest whole number with halves to even, so 2.5f given to a
            // SharedInt is stored as 2. A number beyond the range of an integer T throws
            // OverflowException and leaves the old value.
            case IConvertible number when typeof(T).IsPrimitive && newValue.GetType().IsPrimitive:
                value = (T)Convert.ChangeType(number, typeof(T), CultureInfo.InvariantCulture);
                break;
            default:
                throw new ArgumentException($"A {GetType().Name} holds a {typeof(T).Name}, not {newValue?.GetType().Name ?? "null"}.", nameof(newValue));
        }
    }
}
