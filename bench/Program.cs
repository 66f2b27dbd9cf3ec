using BenchmarkDotNet.Running;

// Benchmarks are found by reflection; pick them with --filter, e.g. "--filter *Dispatcher*".
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
