/*
 * Turns the stored progress into clickable level buttons and carries the choice to the next
 * screen. The first frame caches each button's label and picture, then opens those the progress
 * store allows. A click writes the zero-based level to DataManager before the routine loads plant
 * selection, which reads it at its own first frame.
 */
using System.Globalization;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Level selection: opens the buttons of the levels reached, stores the chosen level and, after a one-second loading caption, opens plant selection.</summary>
public class SelectLevelUI : Component
{
    public const string loadingFallback = "Loading";

    public GameObject[] levelConents = Array.Empty<GameObject>();
    public Sprite unlockLevelButton = null!;
    public GameObject loadingPanel = null!;
    public Text loading = null!;
    public int unlockLevel;
    Text[] levelText = Array.Empty<Text>();
    Image[] levelImage = Array.Empty<Image>();

    protected override void OnFirstFrame()
    {
        levelText = new Text[levelConents.Length];
        levelImage = new Image[levelConents.Length];
        for (var i = 0; i < levelConents.Length; i++)
        {
            levelText[i] = levelConents[i].GetComponentInChildren<Text>()!;
            levelImage[i] = levelConents[i].GetComponent<Image>()!;
        }
        unlockLevel = DataManager.Instance!.UnlockLevel;
        // The bound is inclusive: an UnlockLevel of 2 opens indexes 0, 1 and 2, captioned 1 to 3.
        // The second test stops a stored value beyond the last button.
        for (var j = 0; j <= unlockLevel && j < levelConents.Length; j++)
        {
            levelText[j].Value = (j + 1).ToString(CultureInfo.InvariantCulture);
            levelImage[j].Sprite = unlockLevelButton;
            AddListener(levelConents[j].GetComponent<Button>()!, j);
        }
    }

    public void BackButtonClick()
    {
        AudioManager.Instance.PlayClickSound();
        World.LoadScene(1);
    }

    /// <summary>
    /// The parameter gives each handler its own copy; capturing the loop's j directly would make
    /// all buttons share its final value.
    /// </summary>
    void AddListener(Button button, int level) => button.AddListener(() => SelectLevel(level));

    void SelectLevel(int level)
    {
        AudioManager.Instance.PlayClickSound();
        DataManager.Instance!.currentLevel = level;
        loadingPanel.SetActive(true);
        StartRoutine(delayLevel());
    }

    IEnumerator<Wait> delayLevel()
    {
        var text = World.Preferences.GetString("loading_waper", loadingFallback);
        loading.Value = text;
        for (var dots = 1; dots <= 5; dots++)
        {
            yield return Wait.Seconds(0.2f);
            // Built from the bare text each time, so dots do not pile up.
            loading.Value = text + new string('.', dots);
        }
        World.LoadScene(3);
    }
}
