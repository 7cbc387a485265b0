namespace Engine;

/// <summary>A rectangle of plain colour drawn by the GUI, in screen pixels (origin bottom-left, y up).</summary>
public sealed record GuiRectDrawCommand(Rect Area, Color Color) : DrawCommand;
