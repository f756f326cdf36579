using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The keys' way about plant selection: a move left from a slot goes into the grid (to the open card
/// nearest in height, the rightmost of its row), and the choice that fills the fifth slot, by a card or
/// by "same plants", hands the focus on to Play.
/// </summary>
public class ChoiceFocus : Component
{
    public SelectPlantUI screen = null!;
    bool full;
    bool led;

    protected override void OnFrame()
    {
        // Once the screen's own first frame has said which kinds are open.
        if (!led) Lead();
        var now = screen.PlantSelect.Count > 0;
        foreach (var kind in screen.PlantSelect) now &= kind >= 0;
        if (now && !full) World.Focus.Offer(screen.playButton);
        full = now;
    }

    void Lead()
    {
        led = true;
        var slots = screen.deselectContent.Transform;
        for (var k = 0; k < slots.ChildCount; k++)
        {
            var slot = slots.GetChild(k).GameObject;
            slot.GetComponent<Button>()!.LeadTo(-1, 0, NearestOpenCard(Rect(slot).Center.Y));
        }
    }

    GameObject? NearestOpenCard(float y)
    {
        var cards = screen.selectContent.Transform;
        GameObject? best = null;
        for (var i = 0; i < cards.ChildCount && i <= screen.unlockPlant; i++)
        {
            var card = cards.GetChild(i).GameObject;
            if (best == null) best = card;
            var (r, b) = (Rect(card), Rect(best));
            var nearer = MathF.Abs(r.Center.Y - y) < MathF.Abs(b.Center.Y - y) - 1f;
            var asNear = MathF.Abs(MathF.Abs(r.Center.Y - y) - MathF.Abs(b.Center.Y - y)) <= 1f;
            if (nearer || asNear && r.X > b.X) best = card;
        }
        return best;
    }

    static UiRect Rect(GameObject go) => go.GetComponent<RectTransform>()!.HitRect;
}
