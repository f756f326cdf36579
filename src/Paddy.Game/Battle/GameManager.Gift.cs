namespace Paddy.Game;

public partial class GameManager
{
    public const string hasGiftFallback = "You pick up 200 gift.";
    public const string noGiftFallback = "Gifts are not available!!!";

    public void ShowGiftPanel() => panelReward.SetActive(true);

    /// <summary>The player accepted the gift: show the loaded video, or say that none is ready.</summary>
    public void OkShowReward()
    {
        panelReward.SetActive(false);
        var video = IsAlive(AdvertisementManager.instance) ? AdvertisementManager.instance!.rewardedVideo : null;
        if (video != null && video.IsLoaded())
        {
            video.Show();
            return;
        }
        MessageText().Value = World.Preferences.GetString("NO_GIFT", noGiftFallback);
        panelNoReward.SetActive(true);
    }

    /// <summary>A watched video paid out: 200 rice flower and the gift message.</summary>
    public void ShowReward()
    {
        panelNoReward.SetActive(false);
        AddRiceFlower(200);
        panelNoReward.SetActive(true);
        MessageText().Value = World.Preferences.GetString("HAS_GIFT", hasGiftFallback);
    }

    Paddy.Engine.Text MessageText() =>
        panelNoReward.Transform.GetChild(1).GetChild(1).GameObject.GetComponent<Paddy.Engine.Text>()!;
}
