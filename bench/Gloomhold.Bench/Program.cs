using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Gloomhold.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Gloomhold.Bench.FrameBenchmark).Assembly).Run(args);
