using System.Diagnostics;
using Paddy.Bench.Check;
using Paddy.Bench.Stress;

if (args.Length > 0 && args[0] == "fp")
{
    foreach (var scale in new[] { 1, 2 })
        Console.WriteLine($"fingerprint scale {scale}: {Fingerprint.Of(new StressBattle(scale), 2400):x16}");
    return;
}
var b = new StressBattle(args.Length > 0 ? int.Parse(args[0]) : 1);
var steps = args.Length > 1 ? int.Parse(args[1]) : 3000;
for (var i = 0; i < 600; i++) b.Step();
var a0 = GC.GetAllocatedBytesForCurrentThread();
var sw = Stopwatch.StartNew();
for (var i = 0; i < steps; i++) b.Step();
Console.WriteLine($"{sw.Elapsed.TotalMilliseconds * 1000 / steps:0} us/step, {(GC.GetAllocatedBytesForCurrentThread() - a0) / steps} B/step");
