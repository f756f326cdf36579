/*
 * Checks which object receives pointer input: UI elements by canvas and sibling order, then world
 * colliders seen through the camera, and how buttons look meanwhile. The helpers build canvases,
 * panels, buttons and listeners, and Field adds a camera with stacked colliders. A test feeds
 * world.Input, and world.Step then turns that input into events. Buttons and listeners write to
 * one shared log, and most tests compare it whole, so a missing, extra or misplaced event fails
 * them.
 */
using System.Numerics;

namespace Paddy.Engine.Tests;

public class PointerRoutingTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so entries never carry over between cases.
    /// </summary>
    readonly List<string> log = new();

    static Canvas Canvas(World w, string name, int sortOrder = 0)
    {
        var canvas = w.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// The position is relative to the parent's rectangle: a panel at (10, 10) inside a card at
    /// (100, 100) appears at (110, 110).
    /// </summary>
    static Image Panel(World w, GameObject parent, string name, float x, float y, float size = 100f)
    {
        var go = w.CreateObject(name, parent);
        go.AddComponent<RectTransform>().Place(x, y, size, size);
        return go.AddComponent<Image>();
    }

    Button Button(World w, GameObject parent, string name, float x, float y)
    {
        // The Image from Panel gives the button its hit area; the listener makes it wired, without
        // which it would show no hover look.
        var button = Panel(w, parent, name, x, y).GameObject.AddComponent<Button>();
        button.AddListener(() => log.Add($"click {name}"));
        return button;
    }

    PointerEvents Listener(GameObject go)
    {
        var events = go.AddComponent<PointerEvents>();
        // Read once here, so the log keeps the name the object had when the listener was attached.
        var name = go.Name;
        events.Press.Add(e => log.Add($"press {name} {e.ScreenPosition.X}"));
        // Logs the place of the press next to the current one, to show that the press position
        // stays fixed during a drag.
        events.Drag.Add(e => log.Add($"drag {name} {e.ScreenPosition.X} from {e.PressPosition.X}"));
        events.Release.Add(e => log.Add($"release {name} {e.ScreenPosition.X}"));
        events.Tap.Add(_ => log.Add($"tap {name}"));
        return events;
    }

    /// <summary>
    /// Press and release go into separate steps, so the press is fully handled before the release
    /// arrives. No Move is sent between them, and a release elsewhere then logs no drag.
    /// </summary>
    static void Tap(World world, Vector2 press, Vector2 release)
    {
        world.Input.Press(press);
        world.Step();
        world.Input.Release(release);
        world.Step();
    }

    /// <summary>
    /// The button covers 100 to 200 on both axes, so 300 is outside. The last two cases each miss
    /// one half of the click.
    /// </summary>
    [Theory]
    [InlineData(150f, 150f, 160f, 170f, true)]
    [InlineData(150f, 150f, 300f, 150f, false)]
    [InlineData(300f, 150f, 150f, 150f, false)]
    public void ButtonClicksOnlyWhenPressedAndReleasedOnIt(float pressX, float pressY, float releaseX, float releaseY, bool clicked)
    {
        var world = Worlds.Started(w => Button(w, Canvas(w, "canvas").GameObject, "ok", 100f, 100f));

        Tap(world, new Vector2(pressX, pressY), new Vector2(releaseX, releaseY));

        Assert.Equal(clicked ? new[] { "click ok" } : Array.Empty<string>(), log);
    }

    [Fact]
    public void NonInteractableButtonDoesNotClick()
    {
        var world = Worlds.Started(w => Button(w, Canvas(w, "canvas").GameObject, "ok", 100f, 100f).Interactable = false);

        Tap(world, new Vector2(150f, 150f), new Vector2(150f, 150f));

        Assert.Empty(log);
    }

    [Fact]
    public void LaterSiblingIsOnTop()
    {
        var world = Worlds.Started(w =>
        {
            var canvas = Canvas(w, "canvas").GameObject;
            // The two buttons overlap from 150 to 200. The point 175 lies in both and goes to the
            // later one; 120 lies only in the first.
            Button(w, canvas, "under", 100f, 100f);
            Button(w, canvas, "over", 150f, 150f);
        });

        Tap(world, new Vector2(175f, 175f), new Vector2(175f, 175f));
        Tap(world, new Vector2(120f, 120f), new Vector2(120f, 120f));

        Assert.Equal(new[] { "click over", "click under" }, log);
    }

    [Fact]
    public void ChildIsOnTopOfItsParent()
    {
        var world = Worlds.Started(w =>
        {
            var canvas = Canvas(w, "canvas").GameObject;
            var parent = Button(w, canvas, "card", 100f, 100f).GameObject;
            // At (0, 0) in its parent and of the same size, the child covers the card exactly. The
            // single log entry shows that the card is not clicked as well.
            Button(w, parent, "close", 0f, 0f);
        });

        Tap(world, new Vector2(110f, 110f), new Vector2(110f, 110f));

        Assert.Equal(new[] { "click close" }, log);
    }

    /// <summary>
    /// Both buttons fill the same square, so only the canvas order decides. On a tie, as with 5 and
    /// 5, the canvas created later wins.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "second")]
    [InlineData(1, 0, "first")]
    [InlineData(5, 5, "second")]
    [InlineData(-1, -2, "first")]
    public void CanvasWithTheHigherSortOrderTakesThePointer(int firstOrder, int secondOrder, string winner)
    {
        var world = Worlds.Started(w =>
        {
            Button(w, Canvas(w, "c1", firstOrder).GameObject, "first", 100f, 100f);
            Button(w, Canvas(w, "c2", secondOrder).GameObject, "second", 100f, 100f);
        });

        Tap(world, new Vector2(150f, 150f), new Vector2(150f, 150f));

        Assert.Equal(new[] { $"click {winner}" }, log);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void OnlyADrawnRaycastTargetBlocksWhatLiesUnderIt(bool raycastTarget, bool enabled, bool clicked)
    {
        var world = Worlds.Started(w =>
        {
            var canvas = Canvas(w, "canvas").GameObject;
            Button(w, canvas, "ok", 100f, 100f);
            // The cover handles no events itself, yet as a later sibling it stops the tap when it
            // is both enabled and a raycast target.
            var cover = Panel(w, canvas, "cover", 0f, 0f, 400f);
            cover.RaycastTarget = raycastTarget;
            cover.Enabled = enabled;
        });

        Tap(world, new Vector2(150f, 150f), new Vector2(150f, 150f));

        Assert.Equal(clicked ? new[] { "click ok" } : Array.Empty<string>(), log);
    }

    [Fact]
    public void TextDoesNotBlockByDefaultAndInactiveElementsAreSkipped()
    {
        var world = Worlds.Started(w =>
        {
            var canvas = Canvas(w, "canvas").GameObject;
            Button(w, canvas, "ok", 100f, 100f);
            var label = w.CreateObject("label", canvas);
            label.AddComponent<RectTransform>().Place(0f, 0f, 400f, 400f);
            label.AddComponent<Text>().Value = "Play";
            // Would lie on top of "ok" if it were active, and its click would then show up in the
            // log.
            Button(w, canvas, "hidden", 100f, 100f).GameObject.SetActive(false);
        });

        Tap(world, new Vector2(150f, 150f), new Vector2(150f, 150f));

        Assert.Equal(new[] { "click ok" }, log);
    }

    [Fact]
    public void PressDragAndReleaseGoInOrderToThePressedObjectWhereverThePointerGoes()
    {
        var world = Worlds.Started(w =>
        {
            var canvas = Canvas(w, "canvas").GameObject;
            Listener(Panel(w, canvas, "card", 100f, 100f).GameObject);
            Listener(Panel(w, canvas, "elsewhere", 500f, 100f).GameObject);
        });

        // Both inputs are queued for one step and are handled in order, so that step logs the
        // press at 110 and then the drag to 300.
        world.Input.Press(new Vector2(110f, 150f));
        world.Input.Move(new Vector2(300f, 150f));
        world.Step();
        world.Input.Move(new Vector2(550f, 150f));
        // Released over the other panel: the card that was pressed still gets the release, but no
        // tap, and "elsewhere" logs nothing.
        world.Input.Release(new Vector2(550f, 150f));
        world.Step();
        // The pointer is back over the card but no longer down, so this move must not log another
        // drag.
        world.Input.Move(new Vector2(150f, 150f));
        world.Step();

        Assert.Equal(new[] { "press card 110", "drag card 300 from 110", "drag card 550 from 110", "release card 550" }, log);
        Assert.False(world.Pointer.IsDown);
    }

    [Fact]
    public void TapNeedsPressAndReleaseOnTheSameObject()
    {
        var world = Worlds.Started(w =>
        {
            var canvas = Canvas(w, "canvas").GameObject;
            Listener(Panel(w, canvas, "card", 100f, 100f).GameObject);
        });

        Tap(world, new Vector2(110f, 150f), new Vector2(120f, 160f));

        Assert.Equal(new[] { "press card 110", "release card 120", "tap card" }, log);
    }

    [Fact]
    public void EventGoesToTheNearestAncestorThatHandlesIt()
    {
        var world = Worlds.Started(w =>
        {
            var canvas = Canvas(w, "canvas").GameObject;
            var card = Panel(w, canvas, "card", 100f, 100f).GameObject;
            Listener(card);
            // Covers 110 to 160 on screen, so the tap at 120 hits the picture. It has no handler,
            // and the events go up to the card.
            Panel(w, card, "picture", 10f, 10f, 50f);
        });

        Tap(world, new Vector2(120f, 120f), new Vector2(120f, 120f));

        Assert.Equal(new[] { "press card 120", "release card 120", "tap card" }, log);
    }

    /// <summary>A camera at (cameraX, 0) and two overlapping world boxes at x=1 with z 0 ("back") and -1 ("front").</summary>
    World Field(float cameraX, Action<World>? more = null)
    {
        return Worlds.Started(w =>
        {
            var camera = w.CreateObject("camera");
            camera.Position = new Vector3(cameraX, 0f, -10f);
            camera.AddComponent<Camera>();
            // The camera looks along z from -10, so a lower z is nearer. The nearest box is
            // "plain", but it gets no listener, and a press there goes on to "front" behind it.
            foreach (var (name, z) in new[] { ("back", 0f), ("front", -1f), ("plain", -2f) })
            {
                var go = w.CreateObject(name);
                go.Position = new Vector3(1f, 0f, z);
                go.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
                if (name != "plain") Listener(go);
            }
            more?.Invoke(w);
        });
    }

    /// <summary>
    /// A world unit is 100 pixels and the camera's centre is at pixel (640, 360). With the camera
    /// at 0, the boxes at x 1 span pixels 690 to 790; with the camera at 3 they span 390 to 490.
    /// Vertically they reach 50 pixels from the centre, so 315 hits and 305 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 740f, 360f, "front")]
    [InlineData(0f, 600f, 360f, null)]
    [InlineData(3f, 440f, 360f, "front")]
    [InlineData(3f, 740f, 360f, null)]
    [InlineData(0f, 740f, 315f, "front")]
    [InlineData(0f, 740f, 305f, null)]
    public void WithoutUiTheNearestWorldColliderUnderThePointerTakesThePress(float cameraX, float screenX, float screenY, string? expected)
    {
        var world = Field(cameraX);

        world.Input.Press(new Vector2(screenX, screenY));
        world.Step();

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { $"press {expected} {screenX}" }, log);
    }

    [Fact]
    public void FrontColliderThatGoesAwayLetsTheOneBehindTakeThePress()
    {
        var world = Field(0f);
        world.FindObject("front")!.SetActive(false);

        world.Input.Press(new Vector2(740f, 360f));
        world.Step();

        Assert.Equal(new[] { "press back 740" }, log);
    }

    [Fact]
    public void UiOverTheFieldTakesThePressFirst()
    {
        // The button covers x 700 to 800 and y 310 to 410, right over the boxes. The log holds its
        // click alone, so the press did not reach "front" too.
        var world = Field(0f, w => Button(w, Canvas(w, "hud").GameObject, "shovel", 700f, 310f));

        Tap(world, new Vector2(740f, 360f), new Vector2(740f, 360f));

        Assert.Equal(new[] { "click shovel" }, log);
    }

    [Fact]
    public void PressEventCarriesTheWorldPointThroughTheCamera()
    {
        var seen = new List<Vector3>();
        var world = Field(2f);
        world.FindObject("front")!.GetComponent<PointerEvents>()!.Press.Add(e => seen.Add(e.WorldPosition));

        world.Input.Press(new Vector2(540f, 400f));
        world.Step();

        // x is 2 + (540 - 640) / 100 = 1 and y is (360 - 400) / 100 = -0.4, because screen y runs
        // downwards. The point lies at z 0, not at the z of -1 where the collider stands.
        Assert.Equal(new Vector3(1f, -0.4f, 0f), seen.Single());
        Assert.Equal(new Vector3(1f, -0.4f, 0f), world.Pointer.WorldPosition);
    }

    [Fact]
    public void ObjectDestroyedWhilePressedGetsNoRelease()
    {
        var world = Field(0f);
        world.Input.Press(new Vector2(740f, 360f));
        world.Step();

        // The box "back" still lies under the pointer, but it was never pressed, so it gets no
        // release either.
        world.Destroy(world.FindObject("front"));
        world.Input.Release(new Vector2(740f, 360f));
        world.Step();

        Assert.Equal(new[] { "press front 740" }, log);
    }

    /// <summary>Where the pointer goes, step by step, and the look the button then shows.</summary>
    public static TheoryData<string, string> LookCases => new()
    {
        { "move 150", "hover" },
        { "move 150, press 150", "pressed" },
        { "move 150, press 150, move 300", "plain" },
        { "move 150, press 150, move 300, move 150", "pressed" },
        { "move 150, press 150, release 150", "hover" },
        { "move 150, move 300", "plain" },
        { "press 300, move 150", "plain" },
        { "move 150, disable", "disabled" },
        { "move 150, hide, show", "hover" },
        { "move 150, hide, move 300, show", "plain" },
        // A button wired to nothing, as a locked card is, does not invite a click.
        { "unwired, move 150", "plain" },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void ButtonShowsHoverPressAndDisabledLooks(string steps, string look)
    {
        Button ok = null!;
        // The "unwired" mark decides how the button is built, so it is read before the world
        // exists and left out of the steps played below.
        var wired = !steps.StartsWith("unwired", StringComparison.Ordinal);
        var world = Worlds.Started(w => ok = wired
            ? Button(w, Canvas(w, "canvas").GameObject, "ok", 100f, 100f)
            : Panel(w, Canvas(w, "canvas").GameObject, "ok", 100f, 100f).GameObject.AddComponent<Button>());
        foreach (var step in steps.Split(", ").Where(s => s != "unwired"))
        {
            var parts = step.Split(' ');
            // Steps give only x; y stays at 150, level with the button. As the button spans 100 to
            // 200, x 150 is on it and 300 is off it.
            var at = parts.Length > 1 ? new Vector2(float.Parse(parts[1]), 150f) : default;
            switch (parts[0])
            {
                case "move": world.Input.Move(at); break;
                case "press": world.Input.Press(at); break;
                case "release": world.Input.Release(at); break;
                case "disable": ok.Interactable = false; break;
                case "hide": ok.GameObject.SetActive(false); break;
                case "show": ok.GameObject.SetActive(true); break;
            }
            // Stepping after each action lets the world see every state in between, such as the
            // button being hidden before it is shown again.
            world.Step();
        }

        // The type is written as Engine.Button because the plain name means this class's Button
        // method here.
        var expected = look switch
        {
            "hover" => Engine.Button.HoverLook,
            "pressed" => Engine.Button.PressedLook,
            "disabled" => Engine.Button.DisabledLook,
            _ => UiLook.Plain,
        };
        Assert.Equal(expected, ok.GetComponent<RectTransform>()!.Look);
        // The pointer counts as over something clickable just when the look is hover or pressed. A
        // disabled button under it does not count, nor does one reached with a press that began
        // elsewhere.
        Assert.Equal(look is "hover" or "pressed", world.Pointer.OverClickable);
    }

    [Fact]
    public void ALookMovesWhatIsDrawnWithItsChildrenButNotWhereThePointerLands()
    {
        Button ok = null!;
        RectTransform caption = null!;
        var world = Worlds.Started(w =>
        {
            ok = Button(w, Canvas(w, "canvas").GameObject, "ok", 100f, 100f);
            caption = Panel(w, ok.GameObject, "caption", 25f, 25f, 50f).RectTransform;
        });
        var rect = ok.GetComponent<RectTransform>()!;
        // Scaling is about the button's own centre (150, 150): 100 to 200 grows to 50 to 250, and
        // the shift of 10 moves the top to 60. The caption shares that centre, so its 50 pixels
        // grow to 100 and start at (100, 110).
        rect.Look = new UiLook(2f, new Vector2(0f, 10f), Color.White);

        Assert.Equal(new UiRect(50f, 60f, 200f, 200f), rect.DrawRect);
        Assert.Equal(new UiRect(100f, 110f, 100f, 100f), caption.DrawRect);
        // The hit area ignores both scale and shift, so a look that moves the button cannot take
        // it away from under the pointer.
        Assert.Equal(new UiRect(100f, 100f, 100f, 100f), rect.HitRect);

        // A press at the very edge of a sunk button is released where the button stood, and clicks.
        Tap(world, new Vector2(101f, 101f), new Vector2(101f, 101f));
        Assert.Equal(new[] { "click ok" }, log);
    }
}
