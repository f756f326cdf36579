/*
 * Keeps ints and strings apart, so one key may stand in both; keys are case-sensitive.
 */
namespace Paddy.Engine;

/// <summary>The stored preferences: int and string values by key.</summary>
public sealed class PreferenceData
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Fills new dictionaries, so a later change to either copy leaves the other alone.
    /// </summary>
    public PreferenceData Copy()
    {
        var c = new PreferenceData();
        foreach (var (k, v) in Ints) c.Ints[k] = v;
        foreach (var (k, v) in Strings) c.Strings[k] = v;
        return c;
    }
}
