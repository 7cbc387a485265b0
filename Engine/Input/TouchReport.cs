using System.Numerics;

namespace Engine;

/// <summary>What the device said about one finger: it began, moved, ended or was cancelled at a position.</summary>
internal readonly record struct TouchReport(int FingerId, TouchPhase Phase, Vector2 Position);
