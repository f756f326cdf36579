namespace Paddy.Game;

/// <summary>
/// Calls into the host application's activity by method name. The game only asks for full-screen
/// advertisements, and every call is wrapped: a missing host or a failing call changes nothing.
/// </summary>
public static class HostActivity
{
    public const string showFullAdsNormal = "showFullAdsNormal";

    /// <summary>Asks the host for a full-screen advertisement between screens; any failure is ignored.</summary>
    public static void ShowFullAdsNormal() => TryCall(showFullAdsNormal);

    /// <summary>Calls a method of the host's activity; true when the call went through.</summary>
    public static bool TryCall(string method)
    {
        try
        {
            GamePlatform.Host.Call(method);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
