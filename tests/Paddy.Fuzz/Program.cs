using SharpFuzz;

// Under afl-fuzz: each input is one file's bytes for the reader named first (prefs, replay or mod). Any
// exception that escapes is a finding. Run by hand with files (dotnet Paddy.Fuzz.dll TARGET FILE...) it
// checks those inputs and says which fail.
var targets = new Dictionary<string, Action<byte[]>>
{
    ["prefs"] = PreferenceCheck.Run,
    ["replay"] = ReplayCheck.Run,
    ["mod"] = ModCheck.Run,
};
if (args.Length == 0 || !targets.TryGetValue(args[0], out var check))
{
    Console.Error.WriteLine($"usage: Paddy.Fuzz {string.Join('|', targets.Keys)} [FILE...]");
    return 2;
}
if (args.Length > 1)
{
    var failed = 0;
    foreach (var path in args.Skip(1))
    {
        try
        {
            check(File.ReadAllBytes(path));
        }
        catch (Exception e)
        {
            failed++;
            Console.Error.WriteLine($"{path}: {e}");
        }
    }
    Console.WriteLine($"{args.Length - 1 - failed} passed, {failed} failed");
    return failed == 0 ? 0 : 1;
}
Fuzzer.OutOfProcess.Run(stream =>
{
    using var bytes = new MemoryStream();
    stream.CopyTo(bytes);
    check(bytes.ToArray());
});
return 0;
