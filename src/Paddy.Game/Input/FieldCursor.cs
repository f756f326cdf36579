using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The cell cursor: the field as one element of the screen's focus, with a cell of its own focused inside
/// it. The arrows (or the gamepad's stick) move it over the cells; a press there does what the click after
/// a pick does on that cell: a held plant goes onto a free cell (an occupied one puts it back), the shovel
/// digs up the plant there. Before that, a press collects the rice flowers lying on the cell. While the
/// keys steer, the cursor's cell is the finger (see <see cref="FocusRouter.Finger"/>), so the preview and
/// the cell cue stand there as they would under the pointer.
/// </summary>
public class FieldCursor : Component, IFocusArea
{
    internal static FieldCursor? instance { get => GamePlatform.Single<FieldCursor>(); set => GamePlatform.Register(value); }

    /// <summary>The cursor's picture, a child of this element, laid over the cell.</summary>
    public RectTransform marker = null!;
    public PlayerHand hand = null!;
    public FlowerPicker flowers = null!;
    /// <summary>Where the cursor stands: column from the left, row from the bottom.</summary>
    public int column;
    public int row;

    public static FieldCursor Instance => IsAlive(instance) ? instance! : null!;

    /// <summary>True while the keys steer: the field has the shown focus.</summary>
    public bool Steering => World.Focus.Focused == GameObject && Laid;

    public Vector3? Finger => Laid ? CellCentre : null;

    /// <summary>The device used last and whether the keys' focus is shown as the battle opens, asked of the world's input entry.</summary>
    public const string SteeringQuestion = "keys steering";

    protected override void OnCreated() => instance = this;

    /// <summary>
    /// Whether the keys steer from the start, and with which device, is kept with a recording of the
    /// battle, so that its playback takes the recorded keys where they went (the first key only shows
    /// a hidden focus).
    /// </summary>
    protected override void OnFirstFrame()
    {
        var focus = World.Focus;
        var asked = World.Input.Ask(SteeringQuestion, () => (int)focus.LastDevice * 2 + (focus.Shown ? 1 : 0));
        focus.Use((InputDevice)(asked / 2));
        if (asked % 2 == 1) focus.Show();
        else focus.Hide();
    }

    // The grid is laid on the battle manager's first frame.
    bool Laid => GameManager.Instance is { Origin: not null };

    bool Running => !GameManager.Instance.Pause && !World.Time.Held;

    Vector3 CellCentre
    {
        get
        {
            var m = GameManager.Instance;
            return m.Origin.Position + new Vector3((column + 0.5f) * m.cellWidth, (row + 0.5f) * m.cellHeight, 0f);
        }
    }

    public UiRect InnerRect
    {
        get
        {
            if (!Laid) return GetComponent<RectTransform>()!.Rect;
            var m = GameManager.Instance;
            var camera = World.MainCamera!;
            var topLeft = camera.WorldToScreen(CellCentre + new Vector3(-m.cellWidth / 2f, m.cellHeight / 2f, 0f));
            return new UiRect(topLeft.X, topLeft.Y, m.cellWidth * camera.PixelsPerUnit, m.cellHeight * camera.PixelsPerUnit);
        }
    }

    public bool MoveInside(int x, int y)
    {
        if (!Laid) return true;
        var m = GameManager.Instance;
        var c = column + x;
        var r = row - y;
        if (c < 0 || r < 0 || c >= m.floorWidth || r >= m.floorHeight) return false;
        column = c;
        row = r;
        return true;
    }

    public void PressInside()
    {
        if (!Laid || !Running || World.Pointer.IsDown) return;
        var shovel = hand.Holding && hand.HeldSlot < 0;
        if (!shovel && flowers.PickIn(InnerRect)) return;
        if (hand.Holding) hand.LetGo();
    }

    /// <summary>Collects the rice flower nearest to the finger.</summary>
    public void CollectNearest() => flowers.PickNearest(World.Focus.Finger);

    protected override void OnFrame()
    {
        var show = Steering && Running;
        if (marker.GameObject.ActiveSelf != show) marker.GameObject.SetActive(show);
        if (!show) return;
        var cell = InnerRect;
        var area = GetComponent<RectTransform>()!.Rect;
        marker.Place(cell.X - area.X, cell.Y - area.Y, cell.Width, cell.Height);
    }
}
