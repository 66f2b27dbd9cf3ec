// The engine keeps one world, one clock, one main thread, one log and the process-wide settings, as a game does:
// every test that starts a host or touches them shares the assembly's one collection and takes its turn. Test
// classes over pure code (no host, no static state, no log line) carry a collection of their own and run
// beside it.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, DisableTestParallelization = false)]
