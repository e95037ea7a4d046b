using BenchmarkDotNet.Running;
using Skerries.Benchmarks.Turn;

if (args.Length > 0 && args[0] == "--turn") TurnHarness.Run(args[1..]);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
