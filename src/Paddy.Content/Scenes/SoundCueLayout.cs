using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The battle's pictures for its telling sounds (see <see cref="SoundCues"/>), all hidden until a sound asks for one, none taking the pointer.</summary>
static class SoundCueLayout
{
    public static void Build(GameObject holder, GameObject overlay, GameManager manager)
    {
        var cues = holder.AddComponent<SoundCues>();
        cues.manager = manager;

        // At the right end of the field's middle row, where the zombies come in.
        var note = Ui.Image(overlay, "Coming Cue", "ui/note", 1000, 300, 270, 92).GameObject;
        var words = Ui.Label(note, "Words", "Zombies are coming!", "Zombie đang tới!", 16, 12, 238, 68, 26, Color.FromRgb(0xb0301c));
        words.Bold = true;
        words.Wrap = true;
        note.SetActive(false);
        cues.coming = note;

        var band = Ui.Image(overlay, "Breach Cue", null, 0, 0, 900, 100);
        band.Color = new Color(0.9f, 0.12f, 0.05f, 0.45f);
        band.GameObject.SetActive(false);
        cues.breach = band.RectTransform;

        cues.bites = new RectTransform[BattleSceneBuilder.Rows];
        for (var row = 0; row < cues.bites.Length; row++)
        {
            var bite = Ui.Label(overlay, $"Bite Cue {row}", "Chomp!", "Cắn!", 0, 0, 110, 34, 26, Color.FromRgb(0xff4030));
            bite.Bold = true;
            bite.Outline = Ui.Ink;
            bite.GameObject.SetActive(false);
            cues.bites[row] = bite.RectTransform;
        }
    }
}
