/*
 * Runs the engine benchmarks as one short job and turns BenchmarkDotNet's summary into the bench's
 * own figure lines, two for each benchmark at most.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Paddy.Bench.Micro;

/// <summary>Runs <see cref="EngineBenchmarks"/> with BenchmarkDotNet in this process, and prints each mean and allocation as a figure line.</summary>
public static class MicroBenchmarks
{
    public static void Run()
    {
        // The in-process toolchain runs the benchmarks here instead of building and starting a
        // separate program.
        var config = ManualConfig.CreateMinimumViable()
            .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
            .WithOptions(ConfigOptions.DisableLogFile);
        var summary = BenchmarkRunner.Run<EngineBenchmarks>(config);
        foreach (var report in summary.Reports)
        {
            var name = report.BenchmarkCase.Descriptor.WorkloadMethod.Name;
            // The time printed is the median; a benchmark without statistics prints no time line.
            if (report.ResultStatistics is { } stats) Report.Figure($"micro_{name}_ns", stats.Median, "ns");
            if (report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) is { } bytes) Report.Figure($"micro_{name}_alloc", bytes, "bytes");
        }
    }
}
