using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The keys and gamepad buttons the player chose for the battle's actions, kept beside the settings:
/// "comfort.key.Shovel" holds a key's name ("S"), "comfort.pad.Press" a button's ("A"). The arrows, W,
/// A, D, Enter, Space, Esc, Tab and 1–5 keep their meanings, so the menus can always be worked. A key or
/// button given to an action takes it from the action that had it, which gets the first one's old key,
/// so the pad's eight buttons always do the eight things. A stored name that is no key or button, or
/// one another action already holds, is ignored on its own, and that action keeps its own key if free.
/// Texts name the chosen keys through marks: "[Shovel]" for a key, "[Pad.Press]" for a button.
/// </summary>
public static class ControlMap
{
    public const string KeyPrefix = "comfort.key.";
    public const string PadPrefix = "comfort.pad.";

    /// <summary>The actions a key may be chosen for, with the key each has as the game comes.</summary>
    public static readonly (BattleKey Action, string Key)[] KeyActions =
    {
        (BattleKey.Shovel, "S"), (BattleKey.Collect, "C"), (BattleKey.CardPrevious, "Q"), (BattleKey.CardNext, "E"),
        (BattleKey.Speed, "F"), (BattleKey.Pause, "P"), (BattleKey.Restart, "R"),
    };

    /// <summary>The gamepad's actions, each on a button of its own, as the game comes.</summary>
    public static readonly (BattleKey Action, PadButton Button)[] PadActions =
    {
        (BattleKey.Press, PadButton.A), (BattleKey.Back, PadButton.B), (BattleKey.ShovelButton, PadButton.X),
        (BattleKey.Collect, PadButton.Y), (BattleKey.CardPrevious, PadButton.LeftShoulder),
        (BattleKey.CardNext, PadButton.RightShoulder), (BattleKey.Pause, PadButton.Start), (BattleKey.Speed, PadButton.Back),
    };

    /// <summary>The keys that may be chosen: the letters but W, A and D, which move, and the digits but 1–5, which take the cards.</summary>
    public static readonly string[] Keys =
        "BCEFGHIJKLMNOPQRSTUVXYZ".Select(c => c.ToString()).Concat(new[] { "0", "6", "7", "8", "9" }).ToArray();

    /// <summary>The name a button goes by on the screen.</summary>
    public static string NameOf(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        _ => button.ToString(),
    };

    /// <summary>Each key action's key, in the order of <see cref="KeyActions"/>; "" for one left without.</summary>
    public static string[] ChosenKeys(PreferenceStore prefs) =>
        Resolve(prefs, KeyPrefix, KeyActions.Select(a => (a.Action, a.Key)).ToArray(), Keys, fillAll: false);

    /// <summary>Each pad action's button, in the order of <see cref="PadActions"/>.</summary>
    public static PadButton[] ChosenButtons(PreferenceStore prefs) =>
        Resolve(prefs, PadPrefix, PadActions.Select(a => (a.Action, a.Button.ToString())).ToArray(), ButtonNames, fillAll: true)
            .Select(Enum.Parse<PadButton>).ToArray();

    static readonly string[] ButtonNames = PadActions.Select(a => a.Button.ToString()).ToArray();

    /// <summary>The action the key of that name is chosen for, or null.</summary>
    public static BattleKey? ActionOfKey(PreferenceStore prefs, string key)
    {
        var at = Array.IndexOf(ChosenKeys(prefs), key);
        return at >= 0 ? KeyActions[at].Action : null;
    }

    /// <summary>The action the button is chosen for, or null for a button that moves.</summary>
    public static BattleKey? ActionOfButton(PreferenceStore prefs, PadButton button)
    {
        var at = Array.IndexOf(ChosenButtons(prefs), button);
        return at >= 0 ? PadActions[at].Action : null;
    }

    /// <summary>The key of an action, or "" when it has none.</summary>
    public static string KeyOf(PreferenceStore prefs, BattleKey action)
    {
        var at = Array.FindIndex(KeyActions, a => a.Action == action);
        return at >= 0 ? ChosenKeys(prefs)[at] : "";
    }

    /// <summary>Gives the key at <paramref name="key"/> of <see cref="Keys"/> to key action <paramref name="action"/>.</summary>
    public static void ChooseKey(PreferenceStore prefs, int action, int key)
    {
        var keys = ChosenKeys(prefs);
        var holder = Array.IndexOf(keys, Keys[key]);
        if (holder >= 0) keys[holder] = keys[action];
        keys[action] = Keys[key];
        for (var i = 0; i < keys.Length; i++) Store(prefs, KeyPrefix + KeyActions[i].Action, keys[i]);
    }

    /// <summary>Gives a button to pad action <paramref name="action"/>; the action that had it gets the first one's old button.</summary>
    public static void ChooseButton(PreferenceStore prefs, int action, PadButton button)
    {
        var buttons = ChosenButtons(prefs);
        var holder = Array.IndexOf(buttons, button);
        if (holder < 0) return;
        buttons[holder] = buttons[action];
        buttons[action] = button;
        for (var i = 0; i < buttons.Length; i++) Store(prefs, PadPrefix + PadActions[i].Action, buttons[i].ToString());
    }

    /// <summary>Every key and button as the game comes.</summary>
    public static void Reset(PreferenceStore prefs)
    {
        foreach (var (action, _) in KeyActions) prefs.DeleteKey(KeyPrefix + action);
        foreach (var (action, _) in PadActions) prefs.DeleteKey(PadPrefix + action);
    }

    /// <summary>A text with its marks replaced by the keys and buttons they stand for.</summary>
    public static string Fill(PreferenceStore prefs, string text)
    {
        if (!text.Contains('[')) return text;
        var keys = ChosenKeys(prefs);
        for (var i = 0; i < keys.Length; i++) text = text.Replace($"[{KeyActions[i].Action}]", keys[i]);
        var buttons = ChosenButtons(prefs);
        for (var i = 0; i < buttons.Length; i++) text = text.Replace($"[Pad.{PadActions[i].Action}]", NameOf(buttons[i]));
        return text;
    }

    static void Store(PreferenceStore prefs, string key, string value)
    {
        if (value.Length == 0) prefs.DeleteKey(key);
        else prefs.SetString(key, value);
    }

    /// <summary>
    /// What each action has: its stored choice when that is one of <paramref name="allowed"/> and no action
    /// before it took it, else its own when free, else (with <paramref name="fillAll"/>) the first still free,
    /// else nothing ("").
    /// </summary>
    static string[] Resolve(PreferenceStore prefs, string prefix, (BattleKey Action, string Own)[] actions, string[] allowed, bool fillAll)
    {
        var chosen = new string?[actions.Length];
        var taken = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < actions.Length; i++)
            if (prefs.GetString(prefix + actions[i].Action) is { } stored && Array.IndexOf(allowed, stored) >= 0 && taken.Add(stored)) chosen[i] = stored;
        for (var i = 0; i < actions.Length; i++)
            if (chosen[i] == null && taken.Add(actions[i].Own)) chosen[i] = actions[i].Own;
        for (var i = 0; i < actions.Length && fillAll; i++)
            chosen[i] ??= allowed.First(taken.Add);
        return chosen.Select(c => c ?? "").ToArray();
    }
}
