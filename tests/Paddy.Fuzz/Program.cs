using Paddy.Engine;
using SharpFuzz;

// Under afl-fuzz: each input is one preference file's bytes. Any exception that escapes is a finding.
// Run by hand with a file (dotnet Paddy.Fuzz.dll FILE...) it checks those inputs and says which fail.
if (args.Length > 0)
{
    var failed = 0;
    foreach (var path in args)
    {
        try
        {
            PreferenceCheck.Run(File.ReadAllBytes(path));
        }
        catch (Exception e)
        {
            failed++;
            Console.Error.WriteLine($"{path}: {e}");
        }
    }
    Console.WriteLine($"{args.Length - failed} passed, {failed} failed");
    return failed == 0 ? 0 : 1;
}
Fuzzer.OutOfProcess.Run(stream =>
{
    using var bytes = new MemoryStream();
    stream.CopyTo(bytes);
    PreferenceCheck.Run(bytes.ToArray());
});
return 0;
