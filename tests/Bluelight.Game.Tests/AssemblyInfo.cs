// The game reaches its runtime, session and loader through statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
