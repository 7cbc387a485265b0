using Engine;

namespace Game.Tests.Framework.Core.Tools;

/// <summary>A component that keeps the messages sent to it.</summary>
public sealed class MessageProbe : Behaviour
{
    public List<object?> Taken { get; } = new();

    public void Take(object? value) => Taken.Add(value);
}
