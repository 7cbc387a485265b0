namespace Engine;

/// <summary>
/// The commands one renderer fills in the draw passes of a frame, one slot per pass (a renderer seen
/// by two cameras, or drawn again by <see cref="Camera.Render"/>, uses two), kept from frame to frame
/// so drawing a renderer makes no new command. The slots count from the first again when a new draw
/// step begins; each keeps the item last recorded for it, reused while it stays the same.
/// </summary>
internal sealed class DrawSlots<TCommand>(Func<TCommand> create) where TCommand : DrawCommand
{
    private readonly List<Slot> slots = new(1);
    private int step = -1;
    private int used;

    /// <summary>The next free slot of the pass's draw step.</summary>
    public Slot Next(RendererPass pass) => Next(pass.DrawStep);

    /// <summary>The next free slot of draw step <paramref name="drawStep"/>.</summary>
    public Slot Next(int drawStep)
    {
        if (drawStep != step)
        {
            step = drawStep;
            used = 0;
        }
        if (used == slots.Count)
            slots.Add(new Slot(create()));
        return slots[used++];
    }

    internal sealed class Slot(TCommand command)
    {
        public TCommand Command { get; } = command;

        /// <summary>What the recorder listed for the command last time; null until it listed something.</summary>
        public DrawItem? Item { get; set; }
    }
}
