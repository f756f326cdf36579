using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Level selection's choice of campaign: the game's own and each of one's own in turn, with the reason a
/// broken one cannot be played. Choosing one opens level selection again on its levels and progress.
/// </summary>
public class CampaignChoice : Component
{
    /// <summary>The campaigns in order: "" for the game's own first.</summary>
    public string[] names = Array.Empty<string>();

    /// <summary>For each campaign, why it cannot be played, or "" when it can.</summary>
    public string[] faults = Array.Empty<string>();

    public Text title = null!;
    public Text reason = null!;
    public Bilingual ownCampaign;
    public Bilingual cannotPlay;
    public int levelScene;
    int shown;

    protected override void OnFirstFrame()
    {
        shown = Math.Max(0, Array.IndexOf(names, DataManager.Instance!.campaign));
        title.Value = names[shown].Length == 0 ? ownCampaign.In(World) : names[shown];
        reason.Value = faults[shown].Length == 0 ? "" : cannotPlay.Format(World, faults[shown]);
    }

    public void Previous() => Choose(shown - 1);

    public void Next() => Choose(shown + 1);

    void Choose(int index)
    {
        AudioManager.Instance.PlayClickSound();
        DataManager.Instance!.campaign = names[(index + names.Length) % names.Length];
        World.LoadScene(levelScene);
    }
}
