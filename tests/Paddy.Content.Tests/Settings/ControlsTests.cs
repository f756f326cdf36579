/*
 * Checks the choice of keys and pad buttons through the settings page, through a battle's texts
 * and pad input, and on ControlMap directly. On the page a tap on an action's button starts
 * listening, a posted choose command carries the new key or button, and the next step applies it.
 * The choices live in the world's preferences, so a restarted run or a battle loaded later works
 * from the same ones.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content.Tests;

/// <summary>The settings' page of keys and gamepad buttons: a choice swaps with the action that had it, is stored, and every text names it.</summary>
public class ControlsTests
{
    /// <summary>
    /// Goes from the menu to the settings and then to the controls, as each button is reached
    /// through the panel before it. The assert stops a test here if the page did not open.
    /// </summary>
    static ContentRun Page(ContentRun run)
    {
        run.Load(GameContent.MenuScene);
        run.Tap("Settings Button");
        run.Tap("Controls Button");
        Assert.True(run.Shown("Controls"));
        return run;
    }

    static string Caption(ContentRun run, string name) => run.Object(name).GetComponentInChildren<Text>()!.Value;

    /// <summary>
    /// The choose command names a key by its index in ControlMap.Keys, so the tests look it up by
    /// name. An unknown name would give -1.
    /// </summary>
    static int KeyAt(string name) => Array.IndexOf(ControlMap.Keys, name);

    [Fact]
    public void A_key_chosen_takes_the_place_of_the_old_one_swaps_with_its_holder_and_is_kept()
    {
        var run = Page(new ContentRun());
        Assert.Equal(("S", "Q"), (Caption(run, "Key Shovel"), Caption(run, "Key CardPrevious")));

        run.Tap("Key Shovel");
        Assert.True(run.Shown("Choose Prompt"));
        Assert.Equal(InputDevice.Keyboard, ControlsPanel.Listening(run.World));
        // Q belongs to CardPrevious at this point, so choosing it for Shovel forces a swap: Shovel
        // gets Q and CardPrevious gets the S that Shovel gives up.
        run.World.Input.Post(GamePlatform.ChooseKeyCommand, KeyAt("Q"));
        run.Step();

        Assert.False(run.Shown("Choose Prompt"));
        Assert.Null(ControlsPanel.Listening(run.World));
        Assert.Equal(("Q", "S"), (Caption(run, "Key Shovel"), Caption(run, "Key CardPrevious")));
        // Reading from a restarted run shows that the swap was stored and not only drawn on the
        // page.
        var prefs = run.Restart().World.Preferences;
        Assert.Equal(BattleKey.Shovel, ControlMap.ActionOfKey(prefs, "Q"));
        Assert.Equal(BattleKey.CardPrevious, ControlMap.ActionOfKey(prefs, "S"));
        // Both sides of the swap must be written. With only Shovel stored as Q, CardPrevious would
        // have no stored S of its own.
        Assert.Equal((prefs.GetString(ControlMap.KeyPrefix + "Shovel"), prefs.GetString(ControlMap.KeyPrefix + "CardPrevious")), ("Q", "S"));
    }

    [Fact]
    public void A_button_chosen_swaps_with_the_one_that_had_it_and_the_pad_does_the_new_thing()
    {
        var run = Page(new ContentRun());
        run.Tap("Button Press");
        Assert.Equal(InputDevice.Gamepad, ControlsPanel.Listening(run.World));
        run.World.Input.Post(GamePlatform.ChooseButtonCommand, (int)PadButton.B);
        run.Step();
        // Press had A and takes B from Back, so Back is left with A.
        Assert.Equal(("B", "A"), (Caption(run, "Button Press"), Caption(run, "Button Back")));

        run.Battle();
        var pad = new HandPad { Plugged = true };
        var bridge = new PadBridge(pad);
        // One full press: the button goes down for a step and up for a step, and each time the
        // bridge reads the pad, sends to the world, and the world steps. The release has to be
        // read too, so that the second RightShoulder below starts from a button that is up.
        void Press(PadButton button)
        {
            pad.Down.Add(button);
            bridge.Read(1f / 60f);
            bridge.Send(run.World);
            run.Step();
            pad.Down.Remove(button);
            bridge.Read(1f / 60f);
            bridge.Send(run.World);
            run.Step();
        }
        Press(PadButton.Up);
        Press(PadButton.RightShoulder);
        Assert.Equal(0, PlayerHand.Instance.HeldSlot);
        // A now means Back, so it puts the held card down and nothing is planted.
        Press(PadButton.A);
        Assert.False(PlayerHand.Instance.Holding);
        Assert.Empty(run.Manager.Planted);
        Press(PadButton.RightShoulder);
        // B now means Press, so with a card in hand it plants, which proves that the swap reaches
        // the battle and not only the captions.
        Press(PadButton.B);
        Assert.Single(run.Manager.Planted);
    }

    [Fact]
    public void The_hints_and_labels_name_the_chosen_keys()
    {
        var run = new ContentRun();
        // ChooseKey takes the action's index in KeyActions, not the BattleKey itself. The choice
        // is made before the battle loads.
        ControlMap.ChooseKey(run.World.Preferences, Array.FindIndex(ControlMap.KeyActions, a => a.Action == BattleKey.Shovel), KeyAt("X"));
        run.Battle();
        run.Key(BattleKey.Up);

        Assert.Equal("X", run.Object("Shovel Key").GetComponent<Text>()!.Value);
        run.Key(BattleKey.Pause);
        Assert.Equal("Esc or P: resume · R: restart", run.Object("Keys").GetComponent<Text>()!.Value);
        var hint = run.World.FindObjectOfType<HintGuide>()!.shovelHint.In(run.World, InputDevice.Keyboard);
        Assert.Equal("Wrong place? Press X for the shovel, then Enter on the plant to dig it up.", hint);
    }

    [Fact]
    public void Esc_or_a_wait_without_a_press_keeps_the_old_key_and_Esc_again_closes_the_page()
    {
        var run = Page(new ContentRun());
        run.Tap("Key Speed");
        run.Settle();
        // While the page listens, Back only ends the listening: the prompt goes and the page stays
        // open.
        run.Key(BattleKey.Back);
        Assert.Equal((false, true), (run.Shown("Choose Prompt"), run.Shown("Controls")));
        run.Tap("Button Speed");
        // After 8.1 seconds without a press the listening has ended by itself, so the button
        // posted next finds nothing waiting for it and changes nothing.
        run.World.StepSeconds(8.1);
        Assert.Null(ControlsPanel.Listening(run.World));
        run.World.Input.Post(GamePlatform.ChooseButtonCommand, (int)PadButton.A);
        run.Step();

        // Here "Back" is the name of the pad button that Speed still has, not the Back action.
        Assert.Equal(("F", "Back"), (Caption(run, "Key Speed"), Caption(run, "Button Speed")));
        run.Key(BattleKey.Back);
        Assert.Equal((false, true), (run.Shown("Controls"), run.Shown("Settings")));
    }

    [Theory]
    [InlineData("Shovel", "W")]
    [InlineData("Shovel", "3")]
    [InlineData("Shovel", "Enter")]
    [InlineData("Collect", "c")]
    public void A_stored_key_that_may_not_be_chosen_is_ignored_and_the_others_stay(string action, string stored)
    {
        // Each case stores one key that is refused, "c" failing where the capital C is Collect's
        // own key. All four expect the same list, since the refused action falls back to its usual
        // key while Speed keeps its valid G.
        var prefs = new ContentRun().World.Preferences;
        prefs.SetString(ControlMap.KeyPrefix + action, stored);
        prefs.SetString(ControlMap.KeyPrefix + "Speed", "G");
        prefs.SetString(ControlMap.PadPrefix + "Press", "Banana");
        prefs.SetString(ControlMap.PadPrefix + "Pause", "A");

        Assert.Equal(new[] { "S", "C", "Q", "E", "G", "P", "R" }, ControlMap.ChosenKeys(prefs));
        // Pause took A, so Press, whose stored button is no button, has the first left: Start.
        Assert.Equal(new[] { PadButton.Start, PadButton.B, PadButton.X, PadButton.Y, PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.A, PadButton.Back },
            ControlMap.ChosenButtons(prefs));
    }
}
