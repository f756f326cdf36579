using System.Diagnostics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The thank-you screen: one last advertisement, then the game closes three seconds later.</summary>
public class ThankScript : Component
{
    protected override void OnFirstFrame()
    {
        Debug.WriteLine("Eerr");
        HostActivity.ShowFullAdsNormal();
        StartRoutine(QuitThank());
    }

    IEnumerator<Wait> QuitThank()
    {
        yield return Wait.Seconds(3f);
        World.Quit();
    }
}
