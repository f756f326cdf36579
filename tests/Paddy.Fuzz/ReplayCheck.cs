using Paddy.Game;

/// <summary>What must hold for any bytes: reading a replay never throws, and whatever is read is written back as a replay that reads the same.</summary>
static class ReplayCheck
{
    public static void Run(byte[] input)
    {
        var (replay, fault) = ReplayJson.Parse(input);
        if (replay == null)
        {
            if (string.IsNullOrEmpty(fault) || fault.Contains('\n')) throw new InvalidOperationException("a refusal is not one line");
            return;
        }
        var written = ReplayJson.Write(replay);
        var (again, againFault) = ReplayJson.Parse(System.Text.Encoding.UTF8.GetBytes(written));
        if (again == null) throw new InvalidOperationException($"a replay read was written back as one that is refused: {againFault}");
        if (ReplayJson.Write(again) != written) throw new InvalidOperationException("a replay read was written back with other values");
    }
}
