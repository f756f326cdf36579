/*
 * Builds the level selection screen in a test game and clicks its buttons. Started registers scene
 * 0 with the audio manager and scene 2 with the screen, loads them in that order and returns a
 * Screen whose fields the scene builder has filled. The tests then step the game and read
 * captions, sounds, the stored level and the active scene index. Level numbers are zero-based in
 * code and one-based on the buttons.
 */
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>Level selection: which buttons open, the chosen level, the loading caption and the way on and back.</summary>
public class SelectLevelTests
{
    static readonly Sprite Locked = new("level locked", 90, 90);
    static readonly Sprite Open = new("level open", 90, 90);

    /// <summary>
    /// Handles to the objects of the scene. They are placeholders until the builder for scene 2 has
    /// run, so they are usable only after Started has returned.
    /// </summary>
    sealed class Screen
    {
        public TestGame Game = null!;
        public SelectLevelUI Ui = null!;
        public GameObject[] Buttons = Array.Empty<GameObject>();
        public GameObject LoadingPanel = null!;
        public Text Caption = null!;

        public Text Label(int i) => Buttons[i].GetComponentInChildren<Text>()!;
        public Image Picture(int i) => Buttons[i].GetComponent<Image>()!;
        public Button Button(int i) => Buttons[i].GetComponent<Button>()!;
    }

    /// <summary>
    /// A null unlockLevel or loadingText leaves that preference unset, which is how the defaults
    /// are tested.
    /// </summary>
    static Screen Started(int buttons = 8, int? unlockLevel = null, string? loadingText = null)
    {
        var s = new Screen { Game = new TestGame() };
        s.Game.Scenes[0] = w => TestGame.AddAudioManager(w);
        s.Game.Scenes[2] = w =>
        {
            var canvas = w.CreateObject("Canvas");
            s.Buttons = new GameObject[buttons];
            for (var i = 0; i < buttons; i++)
            {
                var b = w.CreateObject($"Level {i}", canvas);
                // Buttons begin with the locked picture and text, so a button the screen does not
                // touch is recognised by them.
                b.AddComponent<Image>().Sprite = Locked;
                b.AddComponent<Button>();
                w.CreateObject("Lock", b);
                w.CreateObject("Label", b).AddComponent<Text>().Value = "locked";
                s.Buttons[i] = b;
            }
            s.LoadingPanel = w.CreateObject("Loading Panel", canvas);
            s.Caption = w.CreateObject("Caption", s.LoadingPanel).AddComponent<Text>();
            s.LoadingPanel.SetActive(false);
            s.Ui = w.CreateObject("Select Level UI").AddComponent<SelectLevelUI>();
            s.Ui.levelConents = s.Buttons;
            s.Ui.unlockLevelButton = Open;
            s.Ui.loadingPanel = s.LoadingPanel;
            s.Ui.loading = s.Caption;
        };
        s.Game.Load(0);
        // Preferences are written before scene 2 loads, because the screen reads its unlocked
        // level from them when it starts.
        if (unlockLevel is { } level) s.Game.Preferences.SetInt(Config.levelDataName, level);
        if (loadingText != null) s.Game.Preferences.SetString("loading_waper", loadingText);
        s.Game.Load(2);
        return s;
    }

    /// <summary>
    /// The stored value is the highest open index, so 5 opens six buttons and an unset value opens
    /// one. 22 would open 23 but is limited by the eight buttons there are.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(5, 6)]
    [InlineData(7, 8)]
    [InlineData(22, 8)]
    public void TheButtonsUpToTheHighestOpenLevelShowTheirNumbersAndTheRestKeepTheirLockedLook(int? unlockLevel, int open)
    {
        var s = Started(8, unlockLevel);

        for (var i = 0; i < 8; i++)
        {
            var isOpen = i < open;
            Assert.Equal(isOpen ? (i + 1).ToString() : "locked", s.Label(i).Value);
            Assert.Same(isOpen ? Open : Locked, s.Picture(i).Sprite);
            Assert.Equal(isOpen ? 1 : 0, s.Button(i).ListenerCount);
        }
        // The stored value itself is not cut to the number of buttons: 22 stays 22.
        Assert.Equal(unlockLevel ?? 0, s.Ui.unlockLevel);
    }

    [Fact]
    public void ALockedButtonIgnoresTaps()
    {
        var s = Started(8, 2);

        // With 2 stored, indexes 0 to 2 are open and 3 is the first locked one. The 120 steps are
        // twice the time an accepted tap needs to change the scene.
        s.Button(3).Click();
        s.Game.Step(120);

        Assert.False(s.LoadingPanel.ActiveSelf);
        Assert.Empty(s.Game.OneShots);
        Assert.Equal(2, s.Game.World.ActiveSceneIndex);
    }

    [Fact]
    public void TappingTheButtonShowingThreeChoosesLevelTwoWithAClickAndShowsTheLoadingPanel()
    {
        var s = Started(8, 5);

        s.Button(2).Click();

        Assert.Equal(2, DataManager.Instance!.currentLevel);
        Assert.Equal(new[] { "click" }, s.Game.OneShots);
        Assert.True(s.LoadingPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("Đang tải", "Đang tải")]
    [InlineData(null, "Loading")]
    public void TheCaptionGainsADotEveryFifthOfASecondAndPlantSelectionLoadsAfterOneSecond(string? stored, string word)
    {
        var s = Started(8, 0, stored);

        s.Button(0).Click();
        var captions = new List<string> { s.Caption.Value };
        // Twelve steps are 0.2 seconds, so five rounds make 60 steps and five dots. The scene must
        // still be the old one then and change in step 61.
        for (var dots = 1; dots <= 5; dots++)
        {
            s.Game.Step(12);
            captions.Add(s.Caption.Value);
            Assert.Equal(2, s.Game.World.ActiveSceneIndex);
        }
        s.Game.Step();

        Assert.Equal(Enumerable.Range(0, 6).Select(d => word + new string('.', d)), captions);
        Assert.Equal(3, s.Game.World.ActiveSceneIndex);
    }

    [Fact]
    public void ASecondTapBeforeTheSceneChangesStoresItsLevelAndTheFirstLoadStillHappensOnTime()
    {
        var s = Started(8, 6);

        s.Button(2).Click();
        s.Game.Step(24);
        s.Button(5).Click();
        // 24 + 36 = 60 steps since the first tap, so the next step is when its load is due. The
        // second tap must not restart that wait, though its level is the one kept.
        s.Game.Step(36);
        Assert.Equal(2, s.Game.World.ActiveSceneIndex);
        s.Game.Step();

        Assert.Equal(3, s.Game.World.ActiveSceneIndex);
        Assert.Equal(5, DataManager.Instance!.currentLevel);
    }

    [Fact]
    public void BackClicksAndReturnsToTheMenu()
    {
        var s = Started();

        // The scene changes in a step after the click and not within the call.
        s.Ui.BackButtonClick();
        s.Game.Step();

        Assert.Equal(new[] { "click" }, s.Game.OneShots);
        Assert.Equal(1, s.Game.World.ActiveSceneIndex);
    }
}
