// The game keeps its run state in process-wide singletons, as the app does, so game runs in tests
// take turns rather than share them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
