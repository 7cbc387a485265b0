namespace Engine;

/// <summary>
/// A component that draws with the immediate-mode GUI. Its <see cref="OnGui"/> runs twice in every
/// frame's GUI step once it has started, while it is enabled: first to lay out (nothing is drawn
/// and no control reacts), then to take input and draw. Both runs must make the same calls.
/// </summary>
public interface IOnGui
{
    void OnGui();
}
