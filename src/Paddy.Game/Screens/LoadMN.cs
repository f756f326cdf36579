using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The game's first screen: stores the texts of the device's language, fills its bar for about five seconds, then opens the menu.</summary>
public class LoadMN : Component
{
    public Image probar = null!;
    float process;

    protected override void OnFirstFrame()
    {
        DefaultData();
        StartRoutine(LoadingBar());
    }

    void DefaultData() => LocalizedTexts.Write(World);

    IEnumerator<Wait> LoadingBar()
    {
        while (process < 1.0f)
        {
            process += 0.01f;
            yield return Wait.Seconds(0.05f);
            probar.FillAmount = process;
        }
        HostActivity.ShowFullAdsNormal();
        World.LoadScene("Menu");
    }
}
