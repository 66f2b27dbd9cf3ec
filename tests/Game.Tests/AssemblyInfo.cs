using GameFramework.Tests.Support.Lease;

// Every test class is a collection of its own, so classes run side by side; those that use the engine in this
// process take turns on it through the engine lease, which the framework below takes around each of their tests.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
[assembly: TestFramework("GameFramework.Tests.Support.Lease." + nameof(LeasingTestFramework), "Game.Tests")]
