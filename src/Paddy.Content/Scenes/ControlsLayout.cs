/*
 * Builds the key and button page as objects under the settings and returns the ControlsPanel that
 * its buttons call. Build makes the frame, then walks ControlsPageTexts.Rows, using Choice for a
 * binding that can be changed and plain text for a fixed one. The value texts and action names go
 * into arrays on the panel, indexed as ControlMap's action arrays are, and this shared index ties
 * a button to its action. Prompt adds the question last, and the whole tree is then switched off.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// The settings' page of keys and gamepad buttons, over the settings and hidden until asked for: a row
/// per action with a button for its key and one for its pad button, and the question shown while a new
/// one is awaited, over the page.
/// </summary>
static class ControlsLayout
{
    /// <summary>
    /// Measured inside the panel: names span 110 to 470, keys 490 to 680 and pad buttons 700 to
    /// 890, which leaves 20 between columns and 110 at either side.
    /// </summary>
    const float Width = 1000f;
    const float Height = 600f;
    const float RowTop = 136f;
    const float RowStep = 41f;
    const float RowHeight = 40f;
    const float KeyX = 490f;
    const float PadX = 700f;
    const float ControlWidth = 190f;

    public static ControlsPanel Build(GameObject settings)
    {
        var root = Ui.Stretched(settings, "Controls");
        Ui.Dim(root, "Dim");
        // Below the top bar, where a replay shows its own panel.
        var panel = Ui.Image(root, "Panel", "ui/panel", 640 - Width / 2, 110, Width, Height).GameObject;
        var c = root.AddComponent<ControlsPanel>();
        // The component gets the root, dim included, not the framed image held in the local
        // variable panel.
        c.panel = root;
        var t = ControlsPageTexts.Title;
        Ui.Label(panel, "Title", t.English, t.Vietnamese, 110, 44, Width - 220, 50, 38, Color.FromRgb(0xb0301c)).Bold = true;
        Heading(panel, "Action Heading", ControlsPageTexts.Action, 110, 360, TextAlign.Left);
        Heading(panel, "Keyboard Heading", ControlsPageTexts.Keyboard, KeyX, ControlWidth, TextAlign.Center);
        Heading(panel, "Gamepad Heading", ControlsPageTexts.Gamepad, PadX, ControlWidth, TextAlign.Center);

        var keys = ControlMap.KeyActions;
        var pads = ControlMap.PadActions;
        // Sized by ControlMap, not by the rows: an action without a row leaves null in its place.
        c.keyValues = new Text[keys.Length];
        c.padValues = new Text[pads.Length];
        c.keyActionNames = new Bilingual[keys.Length];
        c.padActionNames = new Bilingual[pads.Length];
        var rows = ControlsPageTexts.Rows;
        for (var r = 0; r < rows.Length; r++)
        {
            var (name, key, fixedKey, pad, fixedPad) = rows[r];
            var y = RowTop + r * RowStep;
            Ui.Label(panel, $"Row {r}", name.English, name.Vietnamese, 110, y, 360, RowHeight, 22, Ui.Ink, TextAlign.Left);
            if (key is { } k)
            {
                // The index is the action's place in ControlMap, so rows may come in another
                // order. An action missing there gives -1, and the next line throws. Being
                // declared inside the loop, it is captured separately by each button's callback.
                var at = Array.FindIndex(keys, a => a.Action == k);
                c.keyActionNames[at] = name;
                c.keyValues[at] = Choice(panel, $"Key {k}", KeyX, y, () => c.AskKey(at));
            }
            else Ui.Text(panel, $"Key {r}", fixedKey, KeyX, y, ControlWidth, RowHeight, 22, Ui.Ink).Bold = true;
            if (pad is { } p)
            {
                var at = Array.FindIndex(pads, a => a.Action == p);
                c.padActionNames[at] = name;
                c.padValues[at] = Choice(panel, $"Button {p}", PadX, y, () => c.AskButton(at));
            }
            else
            {
                // A fixed pad text is the same for all three device variants.
                var named = Ui.ForDevice(panel, $"Button {r}", new DeviceText(fixedPad, fixedPad, fixedPad), PadX, y, ControlWidth, RowHeight, 20, Ui.Ink);
                named.Bold = true;
            }
        }
        // The buttons follow the last row: ten rows give 136 + 410 + 2 = 548, and a height of 48
        // ends at 596 of 600. An eleventh row would push them past the panel's edge.
        var bottom = RowTop + rows.Length * RowStep + 2;
        var defaults = ControlsPageTexts.Defaults;
        Ui.TextButton(panel, "Defaults", "ui/button", defaults.English, defaults.Vietnamese, 250, bottom, 240, 48, c.Defaults);
        var done = ControlsPageTexts.Done;
        Ui.TextButton(panel, "Done", "ui/button_green", done.English, done.Vietnamese, 510, bottom, 240, 48, c.Close).Cancel = true;
        c.keyQuestion = ControlsPageTexts.KeyQuestion;
        c.buttonQuestion = ControlsPageTexts.ButtonQuestion;
        Prompt(root, c);
        root.SetActive(false);
        return c;
    }

    static void Heading(GameObject panel, string name, Bilingual text, float x, float width, TextAlign align) =>
        Ui.Label(panel, name, text.English, text.Vietnamese, x, 100, width, 32, 22, Ui.Ink, align).Bold = true;

    /// <summary>
    /// Returns the text inside the button, not the button, because the caller stores it as the
    /// action's value; it starts empty.
    /// </summary>
    static Text Choice(GameObject panel, string name, float x, float y, Action ask)
    {
        var button = Ui.Button(panel, name, "ui/button", x, y, ControlWidth, RowHeight, ask);
        var value = Ui.Text(button.GameObject, "Value", "", 0, 0, ControlWidth, RowHeight, 22, Ui.Cream);
        value.Bold = true;
        value.Outline = Ui.Ink;
        return value;
    }

    /// <summary>Over the page, so that nothing but giving up can be pressed while a key or button is awaited.</summary>
    static void Prompt(GameObject root, ControlsPanel c)
    {
        // Parented to the root beside the panel, so its place doesn't depend on the panel's
        // offset.
        var prompt = SceneCommon.Dialog(root, "Choose Prompt", "ui/panel_small", 560, 240);
        var area = SceneCommon.PanelArea(prompt, 560, 240);
        c.promptText = Ui.Text(area, "Question", "", 50, 44, 460, 90, 26, Ui.Ink);
        c.promptText.Wrap = true;
        var cancel = ControlsPageTexts.Cancel;
        Ui.TextButton(area, "Keep", "ui/button", cancel.English, cancel.Vietnamese, 150, 146, 260, 56, c.Cancel).Cancel = true;
        c.prompt = prompt;
    }
}
