namespace Paddy.Engine;

/// <summary>The ordered sorting layers, back to front. "Default" always exists; an unknown name means "Default".</summary>
public sealed class SortingLayers
{
    public const string Default = "Default";
    readonly Dictionary<string, int> order = new();

    public SortingLayers(IEnumerable<string> names)
    {
        var list = names.ToList();
        if (!list.Contains(Default)) list.Insert(0, Default);
        Names = list;
        for (var i = 0; i < list.Count; i++) order[list[i]] = i;
    }

    public IReadOnlyList<string> Names { get; }

    public bool Exists(string name) => order.ContainsKey(name);

    /// <summary>The known name, or "Default" for an unknown one.</summary>
    public string Resolve(string? name) => name != null && order.ContainsKey(name) ? name : Default;

    public int IndexOf(string name) => order.TryGetValue(name, out var i) ? i : order[Default];
}
