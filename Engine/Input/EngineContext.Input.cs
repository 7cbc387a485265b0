namespace Engine;

public sealed partial class EngineContext
{
    private InputState? inputDevices;

    /// <summary>The keyboard, mouse, touch and text input of this context; made on first use.</summary>
    internal InputState InputDevices => inputDevices ??= new InputState(this);
}
