// Test classes run in parallel: each test's game is a runtime of its own, with its own singletons
// and services. The window tests share one collection that runs alone.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
