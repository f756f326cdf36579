namespace Paddy.Engine;

/// <summary>The host application's activity, whose methods the game calls by name. Calls may throw; callers catch.</summary>
public interface IHostActivity
{
    void Call(string method);
    T Call<T>(string method);
}
