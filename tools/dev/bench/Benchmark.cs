namespace Farlane.Dev;

/// <summary>
/// A named measurement that reports one or more figures. Each runs in a process of its own on a fresh windowless
/// engine, so that no benchmark pays for another's objects.
/// </summary>
public sealed record Benchmark(string Name, Action<BenchReport> Measure);
