using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The thank-you screen: one last advertisement, then the game closes three seconds later.</summary>
public class ThankScript : Component
{
    protected override void OnFirstFrame()
    {
        // Standard error is where a shipped build's log goes; a debug line is compiled out of it.
        Console.Error.WriteLine("Eerr");
        HostActivity.ShowFullAdsNormal();
        StartRoutine(QuitThank());
    }

    IEnumerator<Wait> QuitThank()
    {
        yield return Wait.Seconds(3f);
        World.Quit();
    }
}
