/*
 * Builds the plant selection screen in a test game and works it through button clicks. Started
 * loads scene 0, stores the unlocked plant and the current level, then loads scene 3, whose
 * builder fills the returned Screen. Grid buttons stand for kinds of plants by index, and the five
 * slots hold chosen kinds, with -1 for an empty one. The tests compare the slot array with what
 * the screen shows and plays, up to the array's hand-over to DataManager.
 */
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>Plant selection: open and closed kinds, filling and emptying the five slots, the zombie previews and the hand-over.</summary>
public class SelectPlantTests
{
    /// <summary>
    /// The two tints differ from each other and from white, so a test can tell chosen, released and
    /// untouched kinds apart.
    /// </summary>
    static readonly Color Chosen = new(0.5f, 0.5f, 0.5f);
    static readonly Color Unchosen = new(0.9f, 0.9f, 0.9f);

    /// <summary>
    /// Gives the tests short access to the scene's objects. The fields are filled by the builder
    /// for scene 3, so they hold nothing useful before Started returns.
    /// </summary>
    sealed class Screen
    {
        public TestGame Game = null!;
        public SelectPlantUI Ui = null!;
        public PlantStorageList Plants = null!;
        public GameObject[] Grid = Array.Empty<GameObject>();
        public GameObject[] Slots = Array.Empty<GameObject>();
        public Animator[] Zombies = Array.Empty<Animator>();
        public Animator Panel = null!;
        public GameObject Play = null!;
        public GameObject Help = null!;
        public GameObject HelpUn = null!;

        /// <summary>
        /// Clicks the grid buttons in the given order, which matters because each accepted kind
        /// takes the first free slot.
        /// </summary>
        public void Choose(params int[] kinds)
        {
            foreach (var k in kinds) Grid[k].GetComponent<Button>()!.Click();
        }

        public void Empty(int slot) => Slots[slot].GetComponent<Button>()!.Click();
        public Image GridImage(int kind) => Grid[kind].GetComponent<Image>()!;
        public string GridPrice(int kind) => Grid[kind].GetComponentInChildren<Text>()!.Value;
        public int PreviewIndex(int slot) => Slots[slot].GetComponent<Animator>()!.GetInteger(AnimatorHashString.index);
        /// <summary>
        /// Reads the first child, so the price text has to stay the first object created under a
        /// slot.
        /// </summary>
        public string SlotPrice(int slot) => Slots[slot].Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value;
        public bool Hidden => Panel.GetBool(SelectPlantUI.hidenParameter);
    }

    /// <summary>
    /// Makes a one-state controller that declares the parameters the screen sets or the tests read.
    /// The loop drops the return value because Parameter adds to the controller it is called on.
    /// </summary>
    static AnimatorController Controller(string name, string parameter, ParameterKind kind, params (string, ParameterKind)[] more)
    {
        var c = new AnimatorController(name).Parameter(parameter, kind);
        foreach (var (p, k) in more) c.Parameter(p, k);
        return c.State("Idle", new AnimationClip(name + " idle", 1f, true));
    }

    /// <summary>
    /// A null unlockPlant leaves the preference unset, as on a fresh install. The number of zombie
    /// previews can vary so that it may be smaller or larger than the level's zombie list.
    /// </summary>
    static Screen Started(int? unlockPlant = null, int level = 0, int zombiePreviews = 5)
    {
        var plants = BattleFixture.DefaultPlants();
        // One kind is added to the default list, and the grid below is built from the longer list,
        // so kinds and grid buttons share their indexes.
        plants.plant = plants.plant.Append(BattleFixture.Kind("thorn", 60, 1, 9)).ToArray();
        // Three different ids in the first level and a single one in the second make the
        // repetition of the list visible.
        var levels = new LevelStorageList
        {
            level = new[]
            {
                new Level { zombie = new[] { new Zombie { zombieID = 7 }, new Zombie { zombieID = 8 }, new Zombie { zombieID = 9 } } },
                new Level { zombie = new[] { new Zombie { zombieID = 4 } } },
            },
        };
        var s = new Screen { Game = new TestGame(), Plants = plants };
        s.Game.Scenes[0] = w => TestGame.AddAudioManager(w);
        s.Game.Scenes[3] = w =>
        {
            var canvas = w.CreateObject("Canvas");
            var grid = w.CreateObject("Grid", canvas);
            s.Grid = plants.plant.Select((_, i) =>
            {
                var b = w.CreateObject($"Kind {i}", grid);
                b.AddComponent<Image>();
                b.AddComponent<Button>();
                w.CreateObject("Price", b).AddComponent<Text>().Value = "price";
                return b;
            }).ToArray();
            var row = w.CreateObject("Chosen", canvas);
            s.Slots = Enumerable.Range(0, 5).Select(k =>
            {
                var slot = w.CreateObject($"Slot {k}", row);
                slot.AddComponent<Button>();
                slot.AddComponent<Animator>().Controller = Controller("slot", AnimatorHashString.index, ParameterKind.Int,
                    (AnimatorHashString.deselect, ParameterKind.Trigger));
                w.CreateObject("Price", slot).AddComponent<Text>().Value = "price";
                return slot;
            }).ToArray();
            var zombies = w.CreateObject("Zombies", canvas);
            s.Zombies = Enumerable.Range(0, zombiePreviews).Select(j =>
            {
                var animator = w.CreateObject($"Zombie {j}", zombies).AddComponent<Animator>();
                animator.Controller = Controller("zombie", AnimatorHashString.index, ParameterKind.Int);
                return animator;
            }).ToArray();
            var panel = w.CreateObject("Panel", canvas);
            s.Panel = panel.AddComponent<Animator>();
            s.Panel.Controller = Controller("panel", SelectPlantUI.hidenParameter, ParameterKind.Bool);
            s.Play = w.CreateObject("Play", canvas);
            // Play starts hidden, so a visible button proves that the screen itself showed it.
            s.Play.SetActive(false);
            s.Help = w.CreateObject("Help", canvas);
            s.HelpUn = w.CreateObject("Help Un", canvas);

            s.Ui = w.CreateObject("Select Plant UI").AddComponent<SelectPlantUI>();
            s.Ui.selectColor = Chosen;
            s.Ui.deselectColor = Unchosen;
            s.Ui.versusFX = w.CreateObject("Versus", canvas);
            s.Ui.playButton = s.Play;
            // The screen receives the parent objects here and not the buttons, so the order in
            // which the children were created above sets the kind and slot numbers.
            s.Ui.selectContent = grid;
            s.Ui.deselectContent = row;
            s.Ui.zombiePreviewContent = zombies;
            s.Ui.epicActionSFX = new AudioClip("epic");
            s.Ui.plantList = plants;
            s.Ui.levelList = levels;
            s.Ui.PanelPlantItem = panel;
            s.Ui.HelpItem = s.Help;
            s.Ui.HelpUnItem = s.HelpUn;
        };
        s.Game.Load(0);
        if (unlockPlant is { } p) s.Game.Preferences.SetInt(Config.plantDataName, p);
        // The level has to be set between the two loads: DataManager must already exist, and the
        // screen picks its zombie previews from this level when it starts.
        DataManager.Instance!.currentLevel = level;
        s.Game.Load(3);
        return s;
    }

    [Fact]
    public void OnAFreshInstallTheFirstFiveKindsAreOpenAndTheRestShowALockAndIgnoreTaps()
    {
        var s = Started();

        for (var i = 0; i < s.Grid.Length; i++)
        {
            // Without a stored value the highest open index is 4, which makes five kinds.
            var open = i <= 4;
            var kind = s.Plants.plant[i];
            Assert.Equal(open ? kind.consumePrice.ToString() : "???", s.GridPrice(i));
            Assert.Same(open ? kind.selectButtonUnlock : kind.selectButtonLock, s.GridImage(i).Sprite);
        }
        Assert.All(Enumerable.Range(0, 5), k => Assert.Equal(-1, s.PreviewIndex(k)));
        Assert.All(Enumerable.Range(0, 5), k => Assert.Equal("", s.SlotPrice(k)));

        // Both kinds are locked, so the clicks must leave the slots at -1 and play nothing.
        s.Choose(5, 7);
        Assert.Equal(new[] { -1, -1, -1, -1, -1 }, s.Ui.PlantSelect);
        Assert.Empty(s.Game.OneShots);
    }

    [Fact]
    public void ChoosingFiveKindsFillsTheSlotsInOrderAndTheFifthShowsPlay()
    {
        var s = Started();

        // Four choices are one short of a full row, so Play and the panel must not have changed
        // yet.
        s.Choose(3, 1, 0, 4);
        Assert.False(s.Play.ActiveSelf);
        Assert.False(s.Hidden);
        s.Choose(2);

        Assert.Equal(new[] { 3, 1, 0, 4, 2 }, s.Ui.PlantSelect);
        // In this data the preview number is the kind's index plus one: kinds 3, 1, 0, 4, 2 show
        // 4, 2, 1, 5, 3.
        Assert.Equal(new[] { 4, 2, 1, 5, 3 }, Enumerable.Range(0, 5).Select(s.PreviewIndex));
        Assert.Equal(new[] { "25", "50", "100", "175", "50" }, Enumerable.Range(0, 5).Select(s.SlotPrice));
        Assert.All(new[] { 3, 1, 0, 4, 2 }, k => Assert.Equal(Chosen, s.GridImage(k).Color));
        Assert.True(s.Play.ActiveSelf);
        Assert.True(s.Hidden);
        // The fifth choice plays two sounds, with the click for the completed row before the
        // select for the kind itself.
        Assert.Equal(new[] { "select", "select", "select", "select", "click", "select" }, s.Game.OneShots);
        Assert.False(s.Help.ActiveSelf);
    }

    [Fact]
    public void TappingAChosenKindAgainOrASixthKindChangesNothingAndPlaysNothing()
    {
        // Kind 6 has to be open here; otherwise its tap would be ignored for being locked and
        // would say nothing about the full row.
        var s = Started(unlockPlant: 6);
        s.Choose(0, 1);
        var sounds = s.Game.OneShots.Count;

        s.Choose(1);
        Assert.Equal(new[] { 0, 1, -1, -1, -1 }, s.Ui.PlantSelect);
        Assert.Equal(sounds, s.Game.OneShots.Count);
        s.Choose(2, 3, 4);
        // The count is read again because the three accepted choices have added sounds.
        sounds = s.Game.OneShots.Count;
        s.Choose(6);

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, s.Ui.PlantSelect);
        Assert.Equal(sounds, s.Game.OneShots.Count);
        Assert.Equal(Color.White, s.GridImage(6).Color);
    }

    [Fact]
    public void EmptyingASlotWhenReadyHidesPlayAndTheNextChoiceFillsThatGap()
    {
        var s = Started(unlockPlant: 6);
        s.Choose(3, 1, 0, 4, 2);
        var slot2 = s.Slots[2].GetComponent<Animator>()!;

        // Slot 2 holds kind 0, the third one chosen, so it is grid image 0 that must get its
        // colour back. The other slots keep their places and do not move up.
        s.Empty(2);

        Assert.Equal("plant", s.Game.OneShots[^1]);
        Assert.False(s.Play.ActiveSelf);
        Assert.False(s.Hidden);
        Assert.Equal(Unchosen, s.GridImage(0).Color);
        Assert.True(slot2.IsTriggerSet(AnimatorHashString.deselect));
        Assert.Equal(-1, s.PreviewIndex(2));
        Assert.Equal("", s.SlotPrice(2));
        Assert.Equal(new[] { 3, 1, -1, 4, 2 }, s.Ui.PlantSelect);
        Assert.False(s.HelpUn.ActiveSelf);

        // The first free slot is now in the middle, so kind 6 goes to slot 2 and completes the row
        // again.
        s.Choose(6);

        Assert.Equal(new[] { 3, 1, 6, 4, 2 }, s.Ui.PlantSelect);
        Assert.Equal(7, s.PreviewIndex(2));
        Assert.Equal("125", s.SlotPrice(2));
        Assert.True(s.Play.ActiveSelf);
        Assert.True(s.Hidden);
    }

    [Fact]
    public void TappingAnEmptySlotOnlyHidesItsHint()
    {
        var s = Started();
        s.Choose(0);
        var sounds = s.Game.OneShots.Count;

        // Only slot 0 is filled, so slot 3 has nothing to give back: no sound and no change to the
        // array, but the hint goes as it does for a filled slot.
        s.Empty(3);

        Assert.Equal(sounds, s.Game.OneShots.Count);
        Assert.Equal(new[] { 0, -1, -1, -1, -1 }, s.Ui.PlantSelect);
        Assert.False(s.HelpUn.ActiveSelf);
    }

    /// <summary>
    /// Preview j shows entry j modulo the list's length: with 7, 8, 9 and five previews, j = 3
    /// gives 7 again. With fewer previews than entries the rest of the list is not shown.
    /// </summary>
    [Theory]
    [InlineData(0, 5, new[] { 7, 8, 9, 7, 8 })]
    [InlineData(0, 2, new[] { 7, 8 })]
    [InlineData(1, 3, new[] { 4, 4, 4 })]
    public void TheZombiePreviewsRepeatTheLevelsZombieList(int level, int previews, int[] ids)
    {
        var s = Started(level: level, zombiePreviews: previews);

        Assert.Equal(ids, s.Zombies.Select(z => z.GetInteger(AnimatorHashString.index)));
    }

    [Fact]
    public void PlayHandsOverTheSlotArrayItselfInSlotOrderAndLoadsNoScene()
    {
        var s = Started(unlockPlant: 7);
        // Kind 7 is open only because 7 is stored as the highest unlocked plant; the mixed order
        // shows that the hand-over does not sort.
        s.Choose(3, 1, 7, 4, 2);

        s.Ui.PlayButtonClick();
        s.Game.Step();

        // The reference is taken before the slots change again, so the checks below can tell a
        // shared array from a copy.
        var handed = DataManager.Instance!.plantIndex!;
        Assert.Equal(new[] { 3, 1, 7, 4, 2 }, handed);
        Assert.Equal("epic", s.Game.OneShots[^1]);
        Assert.Equal(3, s.Game.World.ActiveSceneIndex);

        // The change reaches the array already handed over, so whoever reads plantIndex later sees
        // the latest slots, including a -1 for an emptied one.
        s.Empty(2);
        Assert.Equal(-1, handed[2]);
        s.Choose(5);
        Assert.Equal(new[] { 3, 1, 5, 4, 2 }, DataManager.Instance!.plantIndex);
    }

    [Fact]
    public void BackClicksAndReturnsToLevelSelection()
    {
        var s = Started();

        // Like the other scene changes, this one takes effect in the following step.
        s.Ui.BackButtonClick();
        s.Game.Step();

        Assert.Equal(new[] { "click" }, s.Game.OneShots);
        Assert.Equal(2, s.Game.World.ActiveSceneIndex);
    }
}
