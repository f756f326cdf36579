using System.Globalization;
using System.Text;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Window;

/// <summary>
/// With PADDY_REPORT_STATE=1, says on standard error what the screen holds each time it changes, for
/// tests that drive the real window from outside as a player would: what can be clicked and where (its
/// centre in reference pixels), what has the keys' focus (spaces in its name written as _) and the
/// device used last, the notices up (shown now or waiting for the menus), and the battle's state: whole seconds of game time, speed, pause and hold, purse,
/// what the hand holds, the planted cells, which bar slots are dimmed, the cell cursor while the keys
/// steer, how many rice flowers lie on the field, and the row of each living zombie.
/// </summary>
public sealed class StateReport
{
    readonly TextWriter output;
    readonly StringBuilder line = new();
    readonly List<int> rows = new();
    readonly List<Notice> notices = new();
    string lastTargets = "";
    string lastState = "";

    StateReport(TextWriter output) => this.output = output;

    public static StateReport? FromEnvironment(TextWriter output) =>
        Environment.GetEnvironmentVariable("PADDY_REPORT_STATE") == "1" ? new StateReport(output) : null;

    public void Feed(World world)
    {
        line.Clear().Append("paddy: targets ");
        foreach (var canvas in world.Ui.Canvases) Targets(canvas.GameObject);
        Say(ref lastTargets);
        line.Clear().Append("paddy: state scene=").Append(world.ActiveSceneIndex)
            .Append(" focus=").Append(world.Focus.Focused?.Name.Replace(' ', '_') ?? "-")
            .Append(" ready=").Append(world.Focus.Ready ? 1 : 0)
            .Append(" device=").Append(world.Focus.LastDevice.ToString().ToLowerInvariant());
        Notices(world);
        if (GameManager.Instance is { } m && PlayerHand.Instance is { } hand && m.Origin != null) Battle(world, m, hand);
        Say(ref lastState);
    }

    void Notices(World world)
    {
        if (world.Run.Single<NoticeBoard>() is { } board) board.CopyTo(notices);
        else notices.Clear();
        line.Append(" notices=").AppendJoin(',', notices.Select(n => n.Name));
        if (notices.Count == 0) line.Append('-');
    }

    void Battle(World world, GameManager m, PlayerHand hand)
    {
        var field = world.MainCamera!.WorldToScreen(m.Origin.Position);
        line.Append(" time=").Append((int)world.Time.Elapsed)
            .Append(" speed=").Append(GameSpeed.Chosen.ToString(CultureInfo.InvariantCulture))
            .Append(" paused=").Append(m.Pause ? 1 : 0)
            .Append(" held=").Append(world.Time.Held ? 1 : 0)
            .Append(" purse=").Append(m.CurrentRiceFlower)
            .Append(" hand=").Append(hand.HeldSlot)
            .Append(" shovel=").Append(hand.Holding && hand.HeldSlot < 0 ? 1 : 0)
            .Append(" planted=").AppendJoin(',', m.Planted.Keys.Order())
            .Append(" dim=");
        foreach (var icon in m.gameUI.PlantIcon) line.Append(icon.Color.R < 1f ? '1' : '0');
        line.Append(" cursor=");
        if (FieldCursor.Instance is { Steering: true } cursor) line.Append(cursor.column).Append(',').Append(cursor.row);
        else line.Append('-');
        line.Append(" flowers=").Append(FlowerPicker.Instance?.Lying ?? 0);
        line.Append(" zombies=");
        rows.Clear();
        foreach (var go in world.Objects)
            if (go.ActiveInHierarchy && (go.GetComponent<ZombieController>() is { isAlive: true } || go.GetComponent<FlyZombie>() is { isAlive: true }))
                rows.Add((int)MathF.Floor((go.Transform.Position.Y - m.Origin.Position.Y) / m.cellHeight));
        rows.Sort();
        line.AppendJoin(',', rows);
        // The field's bottom-left corner and one cell's size, in reference pixels.
        line.Append(" field=").Append(Num(field.X)).Append(',').Append(Num(field.Y))
            .Append(',').Append(Num(m.cellWidth * world.MainCamera.PixelsPerUnit));
    }

    void Targets(GameObject node)
    {
        if (!node.ActiveSelf) return;
        if (node.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } && node.GetComponent<RectTransform>() is { } rect)
        {
            var c = rect.HitRect.Center;
            line.Append(node.Name).Append('@').Append(Num(c.X)).Append(',').Append(Num(c.Y)).Append(';');
        }
        foreach (var child in node.Transform.Children) Targets(child.GameObject);
    }

    void Say(ref string last)
    {
        var now = line.ToString();
        if (now == last) return;
        last = now;
        output.WriteLine(now);
        output.Flush();
    }

    static string Num(float v) => v.ToString("0", CultureInfo.InvariantCulture);
}
