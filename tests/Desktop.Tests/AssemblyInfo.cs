// Tests run one at a time: engine state is reached through the process-wide current context, and
// host windows on one display take the focus from each other, which pauses the game time of a
// host that waits in its check scene.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
