using System.Globalization;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A loading screen that counts 1% to 100% in five seconds, changing colour and picture every fifth, then shows its closing object.</summary>
public class Loading : Component
{
    public Text loadingText = null!;
    public Image potionLoading = null!;
    public GameObject introPig = null!;
    public Color[] switchColor = new Color[5];
    public Sprite[] potionSprite = new Sprite[5];

    protected override void OnFirstFrame() => StartRoutine(LoadingFake());

    IEnumerator<Wait> LoadingFake()
    {
        var p = 1;
        loadingText.Value = "1%";
        yield return Wait.Seconds(0.05f);
        while (p < 100)
        {
            p += 1;
            if (p % 20 == 0)
            {
                loadingText.Color = switchColor[p / 20 - 1];
                potionLoading.Sprite = potionSprite[p / 20 - 1];
            }
            loadingText.Value = p.ToString(CultureInfo.InvariantCulture) + "%";
            yield return Wait.Seconds(0.05f);
        }
        introPig.SetActive(true);
    }
}
