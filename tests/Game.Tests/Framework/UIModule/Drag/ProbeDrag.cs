using System.Numerics;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Game.Tests.Framework.UIModule.Drag;

/// <summary>A drag input that records its hooks as "begin 3 (x, y)", "move 3 (x, y)", "end (x, y)" with the finger id and the screen point.</summary>
public sealed class ProbeDrag : TarnDragInput
{
    public List<string> Calls { get; } = new();

    public int ControlChanges { get; private set; }

    public int Finger => dragFingerId;

    protected override void OnDragBeginHandle(Vector2 fingerPos, Vector2 startPos) => Calls.Add($"begin {dragFingerId} {Point(fingerPos)}");

    protected override void OnDragMoveHandle(Vector2 fingerPos, Vector2 delta) => Calls.Add($"move {dragFingerId} {Point(fingerPos)}");

    protected override void OnDragEndHandle(Vector2 fingerPos) => Calls.Add($"end {Point(fingerPos)}");

    protected override void ControlStateChanged() => ControlChanges++;

    private static string Point(Vector2 point) => $"({point.X:0}, {point.Y:0})";
}
