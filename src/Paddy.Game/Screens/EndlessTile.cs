using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Level selection's tile of the endless mode: shown once the game's own last level is won, with the
/// best score; choosing it takes the endless mode into plant selection. Opening level selection leaves
/// the endless mode, so that a level tile plays its level.
/// </summary>
public class EndlessTile : Component
{
    public Text best = null!;
    public Bilingual bestText;
    public int plantScene;

    // Hidden as the screen opens, before it is ever drawn.
    protected override void OnCreated()
    {
        var data = DataManager.Instance!;
        data.endless = false;
        var open = data.campaign.Length == 0 && data.UnlockLevel >= Config.defaultMaxLevel;
        GameObject.SetActive(open);
        best.Value = bestText.Format(World, EndlessWaves.Best(World.Preferences));
    }

    public void Choose()
    {
        AudioManager.Instance.PlayClickSound();
        var data = DataManager.Instance!;
        data.endless = true;
        data.currentLevel = 0;
        World.LoadScene(plantScene);
    }
}
