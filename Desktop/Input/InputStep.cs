using System.Numerics;
using Engine;

namespace Desktop.Input;

/// <summary>What a step of an input script does.</summary>
internal enum InputStepKind
{
    Click,
    Key,
    Drag,
    Screenshot,
    Quit,
}

/// <summary>
/// One step of an input script, due at <see cref="At"/> seconds of unscaled engine time. Points are
/// virtual-screen pixels, origin bottom-left; <see cref="File"/> is a full path.
/// </summary>
internal sealed record InputStep(float At, InputStepKind Kind)
{
    public Vector2 From { get; init; }

    public Vector2 To { get; init; }

    public float Seconds { get; init; }

    public KeyCode Key { get; init; }

    public string File { get; init; } = string.Empty;
}
