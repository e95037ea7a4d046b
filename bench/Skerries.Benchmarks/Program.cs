using BenchmarkDotNet.Running;
using Skerries.Benchmarks.Balance;

if (!BalanceTool.TryRun(args)) BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
