// Engine state is reached through the current context, so engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
