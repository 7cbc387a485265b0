// Engine state is reached through the current context, and headless hosts in these tests make
// theirs current, so the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
