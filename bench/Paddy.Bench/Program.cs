using Paddy.Bench;
using Paddy.Bench.Balance;
using Paddy.Bench.Check;
using Paddy.Bench.Draw;
using Paddy.Bench.Measure;
using Paddy.Bench.Micro;
using Paddy.Bench.Runs;
using Paddy.Bench.Stress;

// --quick (the default, about four minutes) or --full; --steps for the simulation figures alone; --balance for
// the balance table (see docs/balance.md); the --window-* modes are the child processes of the draw figures.
if (args.Contains("--balance")) return BalanceReport.Run(args);
var mode = new Mode(args.Contains("--full"));
if (args.Contains("--window-draw"))
{
    WindowProbe.Draw(mode);
    return 0;
}
if (args.Contains("--window-memory"))
{
    WindowProbe.Memory(mode);
    return 0;
}
if (Array.IndexOf(args, "--window-battle") is var at and >= 0)
{
    BattleWindow.Run(args[at + 1]);
    return 0;
}
if (args.Contains("--window-bare"))
{
    BareWindow.Run();
    return 0;
}
if (args.Contains("--fingerprint"))
{
    // Same hash before and after a change: the change kept the battle's behaviour step for step.
    foreach (var scale in new[] { 1, 2 })
        Console.WriteLine($"fingerprint_x{scale} {Fingerprint.Of(new StressBattle(scale), 2400):x16} hash");
    return 0;
}
Console.WriteLine($"machine {Environment.ProcessorCount} cores, {Machine.Cpu()}, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}");
if (mode.Full) MicroBenchmarks.Run();
StepFigures.Run(mode);
if (args.Contains("--steps")) return 0;
WindowFigures.Run(mode);
BattleFrames.Run(mode, Campaign.Run());
return 0;
