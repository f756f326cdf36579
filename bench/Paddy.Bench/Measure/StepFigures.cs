using System.Diagnostics;
using Paddy.Bench.Baseline;
using Paddy.Bench.Stress;

namespace Paddy.Bench.Measure;

/// <summary>
/// The simulation figures: the stress battle's step against the hand-written baseline, alternating
/// rounds of the two in one process; its allocations and gen-0 collections over steady steps; and how
/// its cost grows from one to eight stacked fields.
/// </summary>
public static class StepFigures
{
    const int SteadySteps = 3000;
    // Pools, buffers and the routines running at once grow to the crowd's most-ever slowly (a new record
    // is rarer the longer the battle runs); by four minutes of battle they have settled.
    const int SettleSteps = 15000;

    public static void Run(Mode mode)
    {
        var stress = new StressBattle();
        var baseline = new BaselineBattle();
        for (var i = 0; i < mode.WarmSteps; i++)
        {
            stress.Step();
            baseline.Step();
        }
        GC.Collect();
        var stressRounds = new List<double>();
        var baselineRounds = new List<double>();
        var ratios = new List<double>();
        for (var r = 0; r < mode.Rounds; r++)
        {
            var s = Time(stress.Step, mode.StepsPerRound);
            var b = Time(baseline.Step, mode.StepsPerRound);
            stressRounds.Add(s);
            baselineRounds.Add(b);
            ratios.Add(s / b);
        }
        Report.Figure("step_stress_us", Stats.Median(stressRounds), "us");
        Report.Figure("step_baseline_us", Stats.Median(baselineRounds), "us");
        Report.Figure("step_ratio", Stats.Median(ratios), "x");
        Allocations(stress);
        Growth(mode);
    }

    /// <summary>Mean microseconds per call over <paramref name="steps"/> calls.</summary>
    static double Time(Action step, int steps)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++) step();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / steps;
    }

    static void Allocations(StressBattle stress)
    {
        while (stress.Steps < SettleSteps) stress.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var gen0 = GC.CollectionCount(0);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < SteadySteps; i++) stress.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Report.Figure("alloc_bytes_per_step", (double)allocated / SteadySteps, "bytes");
        Report.Figure("gen0_collections_per_3000_steps", GC.CollectionCount(0) - gen0, "collections");
    }

    static void Growth(Mode mode)
    {
        var sizes = new List<double>();
        var costs = new List<double>();
        foreach (var scale in new[] { 1, 2, 4, 8 })
        {
            GC.Collect();
            var battle = new StressBattle(scale);
            // Long enough for the pools to fill and the step to settle at each size; then a full collection
            // lays the long-lived objects out together, as it would be after a while of play.
            for (var i = 0; i < 1200; i++) battle.Step();
            GC.Collect();
            var rounds = new List<double>();
            for (var r = 0; r < 9; r++) rounds.Add(Time(battle.Step, mode.GrowthSteps / 9));
            sizes.Add(scale);
            costs.Add(Stats.Median(rounds));
            Report.Figure($"step_stress_x{scale}_us", costs[^1], "us");
        }
        Report.Figure("step_growth_exponent", Stats.LogLogSlope(sizes, costs), "slope");
    }
}
