// Test classes run in parallel: each test's game is a runtime of its own, with its own slots and log sinks.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
