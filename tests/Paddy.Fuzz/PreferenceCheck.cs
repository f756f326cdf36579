using Paddy.Engine;

/// <summary>
/// What must hold for any bytes: parsing never throws, and whatever parses, with or without values left
/// out on their own, writes back to the same values.
/// </summary>
static class PreferenceCheck
{
    public static void Run(byte[] input)
    {
        var data = PreferenceFile.Parse(input, out var ignored);
        if (data == null) return;
        var again = PreferenceFile.Parse(PreferenceFile.Serialize(data))
                    ?? throw new InvalidOperationException("a parsed file was written back as one that does not parse");
        if (!Same(data.Ints, again.Ints) || !Same(data.Strings, again.Strings))
            throw new InvalidOperationException("a parsed file was written back with other values");
        if (ignored.Count == 0 != (PreferenceFile.Parse(input) != null))
            throw new InvalidOperationException("the strict reading disagrees with the values left out");
    }

    static bool Same<T>(Dictionary<string, T> a, Dictionary<string, T> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && EqualityComparer<T>.Default.Equals(p.Value, v));
}
