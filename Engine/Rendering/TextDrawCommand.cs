using System.Numerics;

namespace Engine;

/// <summary>
/// A world text: its block is centred vertically on <see cref="Position"/> and its lines aligned on
/// it. <see cref="Rotation"/> is in degrees, counter-clockwise on the screen; <see cref="EmPixels"/>
/// is one em in screen pixels along the text's own x and y (a negative y mirrors it).
/// </summary>
public sealed record TextDrawCommand(
    Camera Camera,
    WorldText Renderer,
    string Text,
    Font? Font,
    Vector2 Position,
    float Rotation,
    Vector2 EmPixels,
    TextAlignment Alignment,
    Color Color) : DrawCommand;
