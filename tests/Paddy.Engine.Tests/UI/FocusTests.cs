/*
 * Checks where the focus goes when keys move, press, cycle or cancel, and when dialogs open and
 * close. Screen builds a world that is already loaded and stepped once, a test adds its own
 * elements through the callback, and Walk brings the focus to a starting point before the test
 * calls w.Focus directly. The tests call Step after pointer input or after showing or hiding a
 * dialog, before they look at the focus again. Clicks land in the shared log, so an empty log
 * shows that no wired button was pressed.
 */
using System.Numerics;

namespace Paddy.Engine.Tests;

public class FocusTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty without
    /// a reset.
    /// </summary>
    readonly List<string> log = new();

    // A screen of five buttons and a dialog that starts hidden:
    //   a b c      (row at y 100)
    //   d    e     (row at y 300; e is marked to go first)
    //   [dialog over everything: yes no]
    World Screen(Action<World, GameObject>? more = null) => Worlds.Started(w =>
    {
        var canvas = w.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        Button(canvas, "a", 100, 100);
        Button(canvas, "b", 300, 100);
        Button(canvas, "c", 500, 100);
        Button(canvas, "d", 100, 300);
        Button(canvas, "e", 550, 300).FocusFirst = true;
        // Created after the five buttons, so its full-screen image lies over them: while the
        // dialog is active they cannot be reached, but its own children can.
        var dialog = w.CreateObject("dialog", canvas);
        dialog.AddComponent<RectTransform>().Place(0, 0, 1280, 720);
        dialog.AddComponent<Image>();
        Button(dialog, "yes", 400, 400);
        // Focus.Cancel clicks the button marked this way. The listener only logs, so a test has to
        // hide the dialog itself.
        Button(dialog, "no", 600, 400).Cancel = true;
        dialog.SetActive(false);
        // Runs last, so what a test adds is a later sibling and lies over the buttons and the
        // dialog.
        more?.Invoke(w, canvas);
    });

    Button Button(GameObject parent, string name, float x, float y)
    {
        var b = Bare(parent, name, x, y);
        b.AddListener(() => log.Add(name));
        return b;
    }

    /// <summary>
    /// Leaves the button without a listener, and the focus passes over such a button.
    /// </summary>
    static Button Bare(GameObject parent, string name, float x, float y)
    {
        var go = parent.World.CreateObject(name, parent);
        go.AddComponent<RectTransform>().Place(x, y, 100, 60);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    /// <summary>
    /// Null while the focus is hidden, even if the router still remembers an element for the next
    /// key.
    /// </summary>
    static string? Focused(World w) => w.Focus.Focused?.Name;

    /// <summary>
    /// Centres decide the uneven cases. From b (x 350) down, d at 150 is 200 away sideways and e at
    /// 600 is 250 away, so d wins; from c (x 550) e is only 50 away. With nothing that way, as
    /// right of c or left of a, the focus stays.
    /// </summary>
    [Theory]
    [InlineData("a", 1, 0, "b")]
    [InlineData("b", 1, 0, "c")]
    [InlineData("c", 1, 0, "c")]
    [InlineData("a", 0, 1, "d")]
    [InlineData("b", 0, 1, "d")]
    [InlineData("c", 0, 1, "e")]
    [InlineData("d", 1, 0, "e")]
    [InlineData("e", 0, -1, "c")]
    [InlineData("d", 0, -1, "a")]
    [InlineData("a", -1, 0, "a")]
    public void A_move_goes_to_the_nearest_button_that_way_keeping_to_its_row_or_column(string from, int x, int y, string to)
    {
        var w = Screen();
        w.Focus.Show();
        Walk(w, from);

        w.Focus.Move(x, y);

        Assert.Equal(to, Focused(w));
    }

    [Fact]
    public void The_first_key_only_shows_the_first_choice_and_pointer_input_hides_the_focus_until_the_next_key()
    {
        var w = Screen();
        Assert.Null(Focused(w));

        // The focus is still hidden, so this press is spent on showing e, the button marked
        // FocusFirst, and clicks nothing.
        w.Focus.Press();
        Assert.Equal("e", Focused(w));
        Assert.Empty(log);
        w.Focus.Move(-1, 0);
        Assert.Equal("d", Focused(w));

        w.Input.Move(new Vector2(5, 5));
        w.Step();
        Assert.Null(Focused(w));
        Assert.Null(w.Focus.Outline);
        Assert.Equal(InputDevice.Pointer, w.Focus.LastDevice);

        // The router kept d while hidden, and this key only shows it again; a real move up would
        // have ended on a.
        w.Focus.Move(0, -1);
        Assert.Equal("d", Focused(w));
        Assert.Equal(new UiRect(100, 300, 100, 60), w.Focus.Outline);
    }

    [Fact]
    public void A_dialog_takes_the_focus_ignores_the_keys_a_moment_and_gives_the_focus_back_to_its_opener()
    {
        var w = Screen();
        w.Focus.Show();
        w.Focus.Move(-1, 0);
        Assert.Equal("d", Focused(w));
        var dialog = w.FindObject("dialog")!;

        dialog.SetActive(true);
        w.Step();
        Assert.Equal("yes", Focused(w));
        // Keys meant for the screen beneath press, move and close nothing while the dialog settles.
        w.Focus.Press();
        w.Focus.Cycle(1);
        w.Focus.Cancel();
        Assert.Equal("yes", Focused(w));
        Assert.Empty(log);
        // One step has already passed since the dialog took the focus. After SettleSteps - 1 more
        // it is almost ready, and the next step completes the wait.
        w.Step(FocusRouter.SettleSteps - 1);
        Assert.False(w.Focus.Ready);
        Assert.InRange(w.Focus.Readiness, 0.9f, 0.99f);
        w.Step();
        Assert.True(w.Focus.Ready);

        // The buttons higher up are covered by the dialog, so the move finds no target.
        w.Focus.Move(0, -1);
        Assert.Equal("yes", Focused(w));
        w.Focus.Cycle(1);
        Assert.Equal("no", Focused(w));
        Assert.True(w.Focus.Cancel());
        Assert.Equal(new[] { "no" }, log);
        dialog.SetActive(false);
        w.Step();
        Assert.Equal("d", Focused(w));
        // Returning to the opener needs no settling. With the dialog gone, no reachable button is
        // marked Cancel or CancelFocus, so Cancel has nothing to do and returns false.
        Assert.True(w.Focus.Ready);
        Assert.False(w.Focus.Cancel());
    }

    [Fact]
    public void Dialogs_over_dialogs_give_the_focus_back_in_turn_and_a_dialog_that_opened_unseen_takes_it_too()
    {
        var w = Screen((world, canvas) =>
        {
            var second = world.CreateObject("second", canvas);
            second.AddComponent<RectTransform>().Place(0, 0, 1280, 720);
            second.AddComponent<Image>();
            Button(second, "ok", 500, 600);
            second.SetActive(false);
        });
        var dialog = w.FindObject("dialog")!;
        var second = w.FindObject("second")!;
        w.Focus.Show();
        Walk(w, "c");
        // The dialog opens while the focus is hidden, yet c must still be remembered as the place
        // to return to.
        w.Focus.Hide();

        dialog.SetActive(true);
        // Long enough for the dialog to be noticed and to settle, so that the move to "no" below
        // is not ignored.
        w.Step(FocusRouter.SettleSteps + 1);
        w.Focus.Show();
        Assert.Equal("yes", Focused(w));
        w.Focus.Move(1, 0);
        second.SetActive(true);
        w.Step();
        Assert.Equal("ok", Focused(w));

        second.SetActive(false);
        w.Step();
        Assert.Equal("no", Focused(w));
        dialog.SetActive(false);
        w.Step();
        Assert.Equal("c", Focused(w));
    }

    [Theory]
    [InlineData("greyed")]
    [InlineData("wired to nothing")]
    [InlineData("off the screen")]
    [InlineData("covered")]
    [InlineData("hidden")]
    public void What_a_click_could_not_reach_never_takes_the_focus(string how)
    {
        var w = Screen((world, canvas) =>
        {
            // f stands right of c in the same row. If it could be reached, the move right would
            // take it, and cycling would visit it between c and d.
            var b = how == "wired to nothing" ? Bare(canvas, "f", 700, 100) : Button(canvas, "f", 700, 100);
            switch (how)
            {
                case "greyed": b.Interactable = false; break;
                case "off the screen": b.GetComponent<RectTransform>()!.Place(1300, 100, 100, 60); break;
                case "covered":
                    // Spans x 650 to 950 and y 50 to 350: all of f, but not c, which ends at x
                    // 600, nor e, which ends at 650.
                    var cover = world.CreateObject("cover", canvas);
                    cover.AddComponent<RectTransform>().Place(650, 50, 300, 300);
                    cover.AddComponent<Image>();
                    break;
                case "hidden": b.GameObject.SetActive(false); break;
            }
        });
        w.Focus.Show();
        Walk(w, "c");

        w.Focus.Move(1, 0);
        Assert.Equal("c", Focused(w));
        w.Focus.Cycle(1);
        Assert.Equal("d", Focused(w));
    }

    [Fact]
    public void A_move_takes_what_lies_in_line_before_a_nearer_element_beside_its_row()
    {
        // Like a volume row (two round buttons) above a wide switch that starts under the first.
        var w = Screen((world, canvas) =>
        {
            Button(canvas, "down", 100, 500);
            Button(canvas, "up", 500, 500);
            // Its centre (270, 610) is only 120 right of and 80 below that of "down" (150, 530),
            // while "up" is 350 to the right. Going by distance alone, a move right would land
            // here instead of on "up".
            var wide = Button(canvas, "switch", 120, 580);
            wide.GetComponent<RectTransform>()!.Place(120, 580, 300, 60);
        });
        w.Focus.Show();
        Walk(w, "down");

        w.Focus.Move(1, 0);
        Assert.Equal("up", Focused(w));
        w.Focus.Move(-1, 0);
        w.Focus.Move(0, 1);
        Assert.Equal("switch", Focused(w));
    }

    [Fact]
    public void A_button_may_lead_a_move_elsewhere_while_its_lead_can_be_reached()
    {
        var w = Screen();
        var a = w.FindObject("a")!.GetComponent<Button>()!;
        // Without the lead, a move right from a goes to b, which is what happens below once e is
        // hidden.
        a.LeadTo(1, 0, w.FindObject("e"));
        w.Focus.Show();
        Walk(w, "a");

        w.Focus.Move(1, 0);
        Assert.Equal("e", Focused(w));

        w.FindObject("e")!.SetActive(false);
        w.Step();
        Walk(w, "a");
        w.Focus.Move(1, 0);
        Assert.Equal("b", Focused(w));
    }

    [Fact]
    public void Esc_with_no_way_back_shows_the_way_out_without_pressing_it_and_a_screen_may_offer_the_focus()
    {
        var w = Screen();
        // Here d is the way out: Cancel moves the focus to it and returns true, but does not click
        // it, even when called again.
        w.FindObject("d")!.GetComponent<Button>()!.CancelFocus = true;

        Assert.True(w.Focus.Cancel());
        Assert.Equal("d", Focused(w));
        Assert.True(w.Focus.Cancel());
        Assert.Empty(log);

        w.Focus.Offer(w.FindObject("b")!);
        Assert.Equal("b", Focused(w));
        // The dialog is hidden, so "yes" cannot be reached and the offer changes nothing.
        w.Focus.Offer(w.FindObject("yes")!);
        Assert.Equal("b", Focused(w));
    }

    [Fact]
    public void A_press_is_a_click_press_release_and_tap_in_order_without_moving_the_pointer()
    {
        var w = Screen((world, canvas) =>
        {
            var events = Button(canvas, "f", 700, 100).GameObject.AddComponent<PointerEvents>();
            events.Press.Add(e => log.Add($"press {e.ScreenPosition}"));
            events.Release.Add(_ => log.Add("release"));
            events.Tap.Add(_ => log.Add("tap"));
        });
        w.Focus.Show();
        Walk(w, "f");

        w.Focus.Press();

        // The press is reported at the button's centre: 700 + 100 / 2 and 100 + 60 / 2. The click
        // comes between release and tap.
        Assert.Equal(new[] { $"press {new Vector2(750, 130)}", "release", "f", "tap" }, log);
        Assert.Equal(Vector2.Zero, w.Pointer.Position);
    }

    [Fact]
    public void Tab_goes_along_the_reading_order_and_round_again()
    {
        var w = Screen();
        w.Focus.Show();
        var seen = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            seen.Add(Focused(w));
            w.Focus.Cycle(1);
        }
        // The sixth Cycle in the loop went on from e to a, so one step back ends on e.
        w.Focus.Cycle(-1);

        Assert.Equal(new[] { "e", "a", "b", "c", "d", "e" }, seen);
        Assert.Equal("e", Focused(w));
    }

    [Fact]
    public void An_area_goes_first_moves_inside_until_it_leaves_from_its_inner_focus_and_has_no_outline()
    {
        Grid grid = null!;
        var w = Screen((world, canvas) =>
        {
            var go = world.CreateObject("grid", canvas);
            go.AddComponent<RectTransform>().Place(100, 450, 600, 200);
            grid = go.AddComponent<Grid>();
        });
        w.Focus.Show();
        // The area is chosen ahead of e, although e is marked FocusFirst.
        Assert.Equal("grid", Focused(w));
        Assert.Null(w.Focus.Outline);

        w.Focus.Move(1, 0);
        w.Focus.Move(1, 0);
        w.Focus.Press();
        Assert.Equal((2, 0), grid.At);
        Assert.Equal(1, grid.Presses);

        // Out of the top of the grid's third column: the button above that column, not above the grid's middle.
        w.Focus.Move(0, -1);
        // The third column spans x 500 to 700, so its centre, 600, is also the centre of e.
        Assert.Equal("e", Focused(w));
        w.Focus.Move(0, 1);
        Assert.Equal("grid", Focused(w));
        Assert.Equal((2, 0), grid.At);
    }

    [Fact]
    public void The_finger_is_the_areas_cell_while_the_keys_steer_there_and_the_pointer_once_it_moves()
    {
        var w = Screen((world, canvas) =>
        {
            var go = world.CreateObject("grid", canvas);
            go.AddComponent<RectTransform>().Place(100, 450, 600, 200);
            go.AddComponent<Grid>();
        });
        w.Input.Move(new Vector2(30f, 40f));
        w.Step();
        // This world has no camera, and the pointer's pixel position comes through unchanged as
        // the finger.
        Assert.Equal(new Vector3(30f, 40f, 0f), w.Focus.Finger);

        w.Focus.Show();
        w.Focus.Move(1, 0);
        Assert.Equal(new Vector3(1f, 0f, 0f), w.Focus.Finger);
        // A button has no point of its own: the finger stays with the pointer.
        w.Focus.Move(0, -1);
        Assert.Equal(new Vector3(30f, 40f, 0f), w.Focus.Finger);

        w.Focus.Move(0, 1);
        w.Input.Move(new Vector2(31f, 40f));
        w.Step();
        Assert.Equal(new Vector3(31f, 40f, 0f), w.Focus.Finger);
    }

    /// <summary>Three cells of 200×200 in a row, each pointing at its column in the world.</summary>
    sealed class Grid : Component, IFocusArea
    {
        public (int X, int Y) At;
        public int Presses;

        /// <summary>
        /// The cell at At, from which a move out of the area is measured; column 2 gives x 500 to
        /// 700.
        /// </summary>
        public UiRect InnerRect => new(100 + At.X * 200, 450, 200, 200);

        /// <summary>
        /// Returns false, leaving At unchanged, for any vertical move or a step past column 0 or 2;
        /// the router then looks for a target outside the area.
        /// </summary>
        public bool MoveInside(int x, int y)
        {
            if (y != 0 || At.X + x is < 0 or > 2) return false;
            At.X += x;
            return true;
        }

        public void PressInside() => Presses++;

        public Vector3? Finger => new Vector3(At.X, At.Y, 0f);
    }

    /// <summary>
    /// Ten cycles are enough for the largest screen here, which has eight reachable buttons. The
    /// focus must have settled, since a settling dialog ignores Cycle, and the final assert stops a
    /// test that never arrived.
    /// </summary>
    static void Walk(World w, string to)
    {
        for (var i = 0; i < 10 && Focused(w) != to; i++) w.Focus.Cycle(1);
        Assert.Equal(to, Focused(w));
    }
}
