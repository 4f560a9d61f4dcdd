// The game keeps its state in statics (the store, the clock), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
