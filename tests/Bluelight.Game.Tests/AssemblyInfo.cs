// Test classes run in parallel: each test's game is a runtime of its own, with its own singletons
// and services.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
