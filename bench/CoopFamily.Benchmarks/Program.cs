/*
 * Prints the crowd table for `crowd` alone, else runs BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using CoopFamily.Benchmarks;

if (args is ["crowd"]) CrowdTable.Print();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
