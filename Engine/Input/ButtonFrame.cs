namespace Engine;

/// <summary>
/// One key or button over one frame. A press and a release within the same frame set both
/// <see cref="Down"/> and <see cref="Up"/>; <see cref="WasHeld"/> says which came first.
/// </summary>
internal struct ButtonFrame
{
    public bool Held;
    public bool Down;
    public bool Up;
    public bool WasHeld;

    /// <summary>Held at some moment of the frame.</summary>
    public readonly bool Pressed => Held || Down;

    public void BeginFrame()
    {
        WasHeld = Held;
        Down = false;
        Up = false;
    }

    public void Apply(bool press)
    {
        if (press && !Held)
        {
            Held = true;
            Down = true;
        }
        else if (!press && Held)
        {
            Held = false;
            Up = true;
        }
    }
}
