namespace Engine;

/// <summary>
/// The commands one renderer fills in the draw passes of a frame, one slot per pass (a renderer seen
/// by two cameras, or drawn again by <see cref="Camera.Render"/>, uses two), kept from frame to frame
/// so drawing a renderer makes no new command. The slots count from the first again when a new draw
/// step begins; each keeps the item last recorded for it, reused while it stays the same.
/// </summary>
internal sealed class DrawSlots<TCommand>(Func<TCommand> create) where TCommand : DrawCommand, IKeptDrawCommand<TCommand>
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
            slots.Add(new Slot(create));
        return slots[used++];
    }

    internal sealed class Slot(Func<TCommand> create)
    {
        private TCommand? shown;

        /// <summary>The command to fill for this pass.</summary>
        public TCommand Command { get; private set; } = create();

        /// <summary>What the recorder listed for the command last time; null until it listed something.</summary>
        public DrawItem? Item { get; set; }

        /// <summary>
        /// The command that goes into the list once <see cref="Command"/> is filled. A list that keeps
        /// its commands readable (one that records items, as tests read them across frames) gets the
        /// last command it was given when the filling equals it, else the filled one, which from then
        /// on is never changed; a list that does not record gets the filled one, filled again next frame.
        /// </summary>
        public TCommand Take(bool keepShown)
        {
            if (!keepShown)
            {
                shown = null;
                return Command;
            }
            if (shown is not null && shown.SameAs(Command))
                return shown;
            shown = Command;
            Command = create();
            return shown;
        }
    }
}
