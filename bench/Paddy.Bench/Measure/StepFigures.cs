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
        var engine = Growth(mode, scale => new StressBattle(scale).Step);
        for (var k = 0; k < Scales.Length; k++) Report.Figure($"step_stress_x{Scales[k]}_us", engine[k], "us");
        Report.Figure("step_growth_exponent", Slope(engine), "slope");
        // The same growth of the hand-written loop: what the machine's caches alone do to compact data.
        var baseline = Growth(mode, scale => new BaselineBattle(scale).Step);
        Report.Figure("step_baseline_growth_exponent", Slope(baseline), "slope");
    }

    static readonly int[] Scales = [1, 2, 4, 8];

    static double Slope(List<double> costs) => Stats.LogLogSlope(Scales.Select(s => (double)s).ToList(), costs);

    /// <summary>Median microseconds per step at each scale.</summary>
    static List<double> Growth(Mode mode, Func<int, Action> make)
    {
        var steps = new Action[Scales.Length];
        for (var k = 0; k < Scales.Length; k++)
        {
            steps[k] = make(Scales[k]);
            // Long enough for the pools to fill and the step to settle at each size.
            for (var i = 0; i < 1200; i++) steps[k]();
        }
        // A full compacting collection lays the long-lived objects out together, as they would be after a while of play.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        // Rounds of the four sizes in turn, so that all of them meet the same load on the machine; each
        // round first plays a few untimed steps to bring its own battle back into the caches.
        var rounds = Scales.Select(_ => new List<double>()).ToArray();
        for (var r = 0; r < mode.GrowthRounds; r++)
            for (var k = 0; k < Scales.Length; k++)
            {
                for (var i = 0; i < 4; i++) steps[k]();
                rounds[k].Add(Time(steps[k], mode.GrowthStepsPerRound));
            }
        return rounds.Select(Stats.Median).ToList();
    }
}
