namespace Tarn.Game.UI.Tabs;

/// <summary>What a <see cref="TabButton"/>'s events carry: the button and its new state.</summary>
public readonly record struct TabButtonClickArgs(TabButton Button, bool Selected);
