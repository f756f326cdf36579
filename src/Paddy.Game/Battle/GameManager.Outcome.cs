namespace Paddy.Game;

public partial class GameManager
{
    /// <summary>Told at the end of each win (true) or loss (false); a loss can be told more than once.</summary>
    public event Action<bool>? Ended;

    /// <summary>Pauses a running battle, or resumes a stopped one.</summary>
    public void PauseGame()
    {
        var was = pause;
        pause = !pause;
        World.Time.TimeScale = was ? 1f : 0f;
        AudioManager.Instance.PlayClickSound();
    }

    public void LoadScene(int sceneBuildIndex)
    {
        if (pause) World.Time.TimeScale = 1f;
        AudioManager.Instance.PlayClickSound();
        World.LoadScene(sceneBuildIndex);
    }

    /// <summary>Goes on after the dialog: the next level after a win, the same one after a loss, or the victory panel after the last.</summary>
    public void NextAndReplay()
    {
        if (currentLevel == levelCount - 1)
        {
            gameUI.ShowVictoryPanel();
            return;
        }
        HostActivity.ShowFullAdsNormal();
        LoadScene(3);
    }

    /// <summary>The last zombie of the last wave died: stop the battle and save what the win opens.</summary>
    public void Winner()
    {
        pause = true;
        World.Time.TimeScale = 0f;
        if (currentLevel <= Config.defaultMaxLevel - 1)
        {
            var data = DataManager.Instance!;
            data.currentLevel = currentLevel + 1;
            if (currentLevel + 1 > levelUnlocked)
            {
                data.UnlockLevel = currentLevel + 1;
                var kinds = plantStorageList.plant;
                // Whatever is stored, only a kind of the table is looked at.
                var open = StoredProgress.Plant(plantUnlocked, kinds.Length);
                if (open < kinds.Length - 1 && kinds[open + 1].unlockLevel == currentLevel + 1)
                    data.UnlockPlant = open + 1;
            }
        }
        gameUI.ShowWinnerDialog();
        AudioManager.Instance.PlaySoundEffect(winnerSFX);
        Ended?.Invoke(true);
    }

    /// <summary>A zombie reached the brain.</summary>
    public void Loser()
    {
        pause = true;
        World.Time.TimeScale = 0f;
        gameUI.ShowLoserDialog();
        AudioManager.Instance.PlaySoundEffect(loserSFX);
        Ended?.Invoke(false);
    }
}
