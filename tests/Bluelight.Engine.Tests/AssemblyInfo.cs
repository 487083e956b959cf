// The current runtime and the log sinks are static: tests must take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
