// every window shares one display and one mouse
[assembly: CollectionBehavior(DisableTestParallelization = true)]
