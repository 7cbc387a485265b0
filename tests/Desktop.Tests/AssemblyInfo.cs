// The in-process tests reach engine state through the current context, so desktop tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
