// The engine context and the table text loader are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
