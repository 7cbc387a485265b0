namespace Tarn.Game.Core.Dialogue;

/// <summary>One step of a dialogue sequence. Placeholder: dialogue sequencing gives it its fields.</summary>
public struct Conversation;
