using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>A host activity that writes down every method the game calls, and fails each call when told to.</summary>
public sealed class FakeHost : IHostActivity
{
    public List<string> Calls { get; } = new();

    /// <summary>When true every call throws after it is written down, as a missing host would.</summary>
    public bool Fails { get; set; }

    public void Call(string method)
    {
        Calls.Add(method);
        if (Fails) throw new InvalidOperationException($"host failed '{method}'");
    }

    public T Call<T>(string method)
    {
        Call(method);
        return default!;
    }
}
