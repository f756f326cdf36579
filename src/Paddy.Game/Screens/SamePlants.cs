using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Plant selection's "same plants as last time": one button fills the slots with the last battle's
/// choice, leaving out kinds that are no longer open, by the very taps a player would make (each
/// filled slot emptied, then each kind chosen in its old slot order), so the screen's rules stay as
/// they are. The button shows only when there is such a choice.
/// </summary>
public class SamePlants : Component
{
    public SelectPlantUI screen = null!;
    public GameObject button = null!;
    int[] last = Array.Empty<int>();

    protected override void OnFirstFrame()
    {
        var data = DataManager.Instance!;
        var open = data.UnlockPlant;
        // A copy: the array itself is handed on, and this screen's Play hands over a new one.
        last = (data.plantIndex ?? Array.Empty<int>()).Where(kind => kind >= 0 && kind <= open).ToArray();
        button.SetActive(last.Length > 0);
    }

    public void Fill()
    {
        var slots = screen.deselectContent.Transform;
        var grid = screen.selectContent.Transform;
        for (var k = 0; k < slots.ChildCount; k++)
            if (screen.PlantSelect[k] >= 0) slots.GetChild(k).GameObject.GetComponent<Button>()!.Click();
        foreach (var kind in last)
            if (kind < grid.ChildCount) grid.GetChild(kind).GameObject.GetComponent<Button>()!.Click();
    }
}
