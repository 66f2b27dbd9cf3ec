// The engine keeps one world, one clock and one main thread per process, as a game does; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
