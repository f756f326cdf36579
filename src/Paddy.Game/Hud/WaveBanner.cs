using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Flags on the zombie slider where each wave begins, and a banner as each wave starts: "Wave 2/4",
/// and a stronger "Final wave!" for the last. It only watches the spawner; the slider keeps its own value.
/// </summary>
public class WaveBanner : Component, ILocalized
{
    public ObjectSpawn spawner = null!;
    public Slider slider = null!;
    /// <summary>A node laid over the slider's bar; a flag stands where the slider's handle will be when its wave begins.</summary>
    public RectTransform flags = null!;
    public Sprite flagSprite = null!;
    public float flagWidth;
    public float flagHeight;
    /// <summary>How far left of a flag's rectangle its pole stands, in pixels.</summary>
    public float poleOffset;
    public GameObject banner = null!;
    public Text bannerText = null!;
    public GameObject finalBanner = null!;
    int waves;
    int announced = -1;

    protected override void OnFirstFrame()
    {
        var level = spawner.levelStorageList.level[DataManager.Instance!.currentLevel];
        waves = level.wave.Length;
        var total = 0;
        foreach (var w in level.wave) total += w.zombieNumber;
        var width = flags.Rect.Width;
        var before = 0;
        for (var k = 0; k < waves; k++)
        {
            // The slider shows the share of zombies not yet spawned, so wave k begins at 1 − (zombies before it) / total.
            var value = 1f - (float)before / total;
            var at = slider.Direction == SliderDirection.RightToLeft ? 1f - value : value;
            var flag = World.CreateObject($"Wave Flag {k + 1}", flags.GameObject);
            flag.AddComponent<RectTransform>().Place(at * width - poleOffset, -flagHeight + 6f, flagWidth, flagHeight);
            var image = flag.AddComponent<Image>();
            image.Sprite = flagSprite;
            image.RaycastTarget = false;
            before += level.wave[k].zombieNumber;
        }
    }

    protected override void OnFrame()
    {
        // A wave has started once its first zombie is out: the spawner spawns it in the frame the wave begins.
        var started = spawner.zombieLeft < spawner.totalZombie ? spawner.currentWave : -1;
        if (started <= announced) return;
        announced = started;
        banner.SetActive(false);
        finalBanner.SetActive(false);
        if (started == waves - 1) finalBanner.SetActive(true);
        else
        {
            Relocalize();
            banner.SetActive(true);
        }
    }

    public void Relocalize()
    {
        if (announced >= 0) bannerText.Value = LiveTexts.Wave.Format(World, announced + 1, waves);
    }
}
