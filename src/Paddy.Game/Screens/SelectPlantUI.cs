/*
 * Runs the choice of plants from the first frame, which reads the progress store, sizes the arrays
 * to the scene's children and wires the buttons, to Play, which hands over the result. Clicks then
 * go to SelectPlant or DeselectPlant. The choice is held three times: plantIndex lists the chosen
 * kinds, plantSelect maps slot to kind, and each slot's animator holds an index. Both methods must
 * change all three together, or the next choice lands in the wrong slot.
 */
using System.Globalization;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Plant selection: a grid of plant kinds (closed ones locked), five slots for the chosen kinds with
/// animated previews and prices, and previews of the coming level's zombies. An emptied slot keeps its
/// place until the next choice fills it, so the slots are handed over in slot order. Play hands the
/// slots to the progress store.
/// </summary>
public class SelectPlantUI : Component
{
    public const string lockedPrice = "???";
    public const string hidenParameter = "hiden";

    public Color selectColor = new(0.55f, 0.55f, 0.55f);
    public Color deselectColor = Color.White;
    public GameObject versusFX = null!;
    public GameObject playButton = null!;
    public GameObject selectContent = null!;
    public GameObject deselectContent = null!;
    public GameObject zombiePreviewContent = null!;
    public AudioClip epicActionSFX = null!;
    public PlantStorageList plantList = null!;
    public LevelStorageList levelList = null!;
    public GameObject PanelPlantItem = null!;
    public GameObject HelpItem = null!;
    public GameObject HelpUnItem = null!;
    /// <summary>
    /// Highest open kind, inclusive: at 2, cards 0, 1 and 2 are open. Set in the first frame, so
    /// readers before that see 0.
    /// </summary>
    public int unlockPlant;
    public int currentLevel;
    int[] plantSelect = Array.Empty<int>();
    List<int> plantIndex = new();
    Text[] textPrice = Array.Empty<Text>();
    Image[] imageSelect = Array.Empty<Image>();
    Animator[] animatorPlantPreview = Array.Empty<Animator>();
    Animator[] animatorZombiePreview = Array.Empty<Animator>();
    Text[] textPriceSeleted = Array.Empty<Text>();

    /// <summary>
    /// A live view, not a snapshot: entries change with each click, -1 marks an empty slot, and the
    /// list is empty until the first frame has run.
    /// </summary>
    public IReadOnlyList<int> PlantSelect => plantSelect;

    protected override void OnFirstFrame()
    {
        var data = DataManager.Instance!;
        unlockPlant = data.UnlockPlant;
        currentLevel = data.currentLevel;
        // Entry i is used as the price of card i, so the grid must yield one Text per card, in
        // card order.
        textPrice = selectContent.GetComponentsInChildren<Text>().ToArray();
        plantIndex = new List<int>();
        var slots = deselectContent.Transform;
        var grid = selectContent.Transform;
        var previews = zombiePreviewContent.Transform;
        plantSelect = new int[slots.ChildCount];
        animatorPlantPreview = new Animator[slots.ChildCount];
        textPriceSeleted = new Text[slots.ChildCount];
        imageSelect = new Image[grid.ChildCount];
        animatorZombiePreview = new Animator[previews.ChildCount];
        // A new array would hold 0, which is a valid kind, so the slots are marked empty
        // explicitly.
        Array.Fill(plantSelect, -1);
        for (var i = 0; i < grid.ChildCount; i++) imageSelect[i] = grid.GetChild(i).GameObject.GetComponent<Image>()!;
        for (var k = 0; k < slots.ChildCount; k++)
        {
            var slot = slots.GetChild(k).GameObject;
            animatorPlantPreview[k] = slot.GetComponent<Animator>()!;
            animatorPlantPreview[k].SetInteger(AnimatorHashString.index, -1);
            textPriceSeleted[k] = slot.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
            textPriceSeleted[k].Value = "";
        }
        var zombies = levelList.level[currentLevel].zombie;
        var z = 0;
        for (var j = 0; j < previews.ChildCount; j++)
        {
            // Starts the level's zombies over when there are more previews than zombies: two
            // zombies in five previews show as 0, 1, 0, 1, 0. The level must list at least one.
            if (z > zombies.Length - 1) z = 0;
            animatorZombiePreview[j] = previews.GetChild(j).GameObject.GetComponent<Animator>()!;
            animatorZombiePreview[j].SetInteger(AnimatorHashString.index, zombies[z].zombieID);
            z++;
        }
        for (var i = 0; i < grid.ChildCount; i++)
        {
            var open = i <= unlockPlant;
            // Closed cards get no listener, so SelectPlant is never reached with a closed kind.
            if (open) AddSelectListener(grid.GetChild(i).GameObject.GetComponent<Button>()!, i);
            imageSelect[i].Sprite = open ? plantList.plant[i].selectButtonUnlock : plantList.plant[i].selectButtonLock;
            textPrice[i].Value = open ? plantList.plant[i].consumePrice.ToString(CultureInfo.InvariantCulture) : lockedPrice;
        }
        for (var k = 0; k < slots.ChildCount; k++)
            AddDeselectListener(slots.GetChild(k).GameObject.GetComponent<Button>()!, k);
    }

    public void PlayButtonClick()
    {
        // Passes the array itself rather than a copy; the next opening of the screen allocates its
        // own.
        DataManager.Instance!.SelectPlantDone(plantSelect);
        AudioManager.Instance.PlaySoundEffect(epicActionSFX);
    }

    public void BackButtonClick()
    {
        AudioManager.Instance.PlayClickSound();
        World.LoadScene(2);
    }

    void AddSelectListener(Button button, int index) => button.AddListener(() => SelectPlant(index));

    void AddDeselectListener(Button button, int index) => button.AddListener(() => DeselectPlant(index));

    void SelectPlant(int index)
    {
        HelpItem.SetActive(false);
        // A kind can be chosen once, and a sixth choice is ignored. This also guarantees the
        // search below an empty slot, given five slots.
        if (plantIndex.Contains(index) || plantIndex.Count > 4) return;
        plantIndex.Add(index);
        // Takes the first gap, not the end: with slots 3, -1, 5, -1, -1, choosing 7 gives 3, 7, 5,
        // -1, -1.
        plantSelect[Array.IndexOf(plantSelect, -1)] = index;
        imageSelect[index].Color = selectColor;
        UpdatePreviewImage(index);
        if (plantIndex.Count == Config.defaultPlantCount)
        {
            playButton.SetActive(true);
            PanelPlantItem.GetComponent<Animator>()!.SetBool(hidenParameter, true);
            AudioManager.Instance.PlayClickSound();
        }
        AudioManager.Instance.PlaySelectSound();
    }

    void UpdatePreviewImage(int index)
    {
        for (var k = 0; k < animatorPlantPreview.Length; k++)
        {
            // Finds the same slot as SelectPlant's search for -1, because both marks are set and
            // cleared together.
            if (animatorPlantPreview[k].GetInteger(AnimatorHashString.index) != -1) continue;
            // The animator's index is the kind plus one, so kind 0 is shown as 1; -1 stays the
            // mark for empty.
            animatorPlantPreview[k].SetInteger(AnimatorHashString.index, index + 1);
            textPriceSeleted[k].Value = textPrice[index].Value;
            return;
        }
    }

    void DeselectPlant(int k)
    {
        HelpUnItem.SetActive(false);
        // An empty slot holds -1, which is never in plantIndex, so clicking it only hides the
        // help.
        if (!plantIndex.Contains(plantSelect[k])) return;
        AudioManager.Instance.PlayPlantSound();
        // Must be tested before the kind is removed below, since it asks whether the choice was
        // complete until this click.
        if (plantIndex.Count == Config.defaultPlantCount)
        {
            playButton.SetActive(false);
            PanelPlantItem.GetComponent<Animator>()!.SetBool(hidenParameter, false);
        }
        // Read before the slot is cleared, as the card's colour and the removal both need the old
        // kind.
        var kind = plantSelect[k];
        imageSelect[kind].Color = deselectColor;
        animatorPlantPreview[k].SetTrigger(AnimatorHashString.deselect);
        animatorPlantPreview[k].SetInteger(AnimatorHashString.index, -1);
        textPriceSeleted[k].Value = "";
        plantIndex.Remove(kind);
        plantSelect[k] = -1;
    }
}
