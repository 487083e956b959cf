// The kits reach the current runtime and the log sinks through statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
