namespace Paddy.Engine;

/// <summary>The desktop has no host application: every call fails, as on a device without one.</summary>
public sealed class AbsentHost : IHostActivity
{
    public void Call(string method) => throw new InvalidOperationException($"no host activity to call '{method}'");

    public T Call<T>(string method) => throw new InvalidOperationException($"no host activity to call '{method}'");
}
