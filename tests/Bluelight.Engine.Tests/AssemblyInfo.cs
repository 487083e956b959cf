// Test classes run in parallel: each test's game is a runtime of its own, current in its own flow.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
