using BenchmarkDotNet.Running;
using Skerries.Benchmarks.Balance;
using Skerries.Benchmarks.Turn;

if (args.Length > 0 && args[0] == "--turn") TurnHarness.Run(args[1..]);
else if (!BalanceTool.TryRun(args)) BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
