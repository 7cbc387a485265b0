// Engine state is reached through the current context, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
