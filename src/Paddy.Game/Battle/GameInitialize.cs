using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Loads a scene by number, optionally after a full-screen advertisement, and shows a prepared object.</summary>
public class GameInitialize : Component
{
    public bool loadAdvertisement;
    public GameObject activeObject = null!;

    public void LoadLevel(int level)
    {
        if (loadAdvertisement) HostActivity.ShowFullAdsNormal();
        World.LoadScene(level);
    }

    public void ActiveObject() => activeObject.SetActive(true);
}
