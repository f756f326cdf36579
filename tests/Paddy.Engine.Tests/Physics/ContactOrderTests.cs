using System.Numerics;

namespace Paddy.Engine.Tests;

/// <summary>
/// Contacts are reported in one fixed order, whatever the broad phase does inside a cell: new pairs cell
/// by cell, in the order the colliders (in collider order) first reach the cells, and within a cell in
/// collider order, the lower side told first; then the ended pairs, collider by collider, each one's
/// newest pair first. A crowd of boxes moving about must be told exactly what that rule says.
/// </summary>
public class ContactOrderTests
{
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 2f)]
    // Cells so large that they hold crowds, which the broad phase sweeps.
    [InlineData(4, 8f)]
    public void StartsAndEndsComeInTheOrderOfCellsAndColliders(int seed, float cellSize)
    {
        var random = new Random(seed);
        var log = new List<string>();
        var boxes = new List<BoxCollider>();
        var world = Worlds.WithScene(w =>
        {
            w.Physics.CellSize = cellSize;
            w.Physics.SetLayerContact(1, 2, false);
            for (var i = 0; i < 400; i++)
            {
                var go = w.CreateObject($"b{i}");
                go.Layer = random.Next(3);
                go.Position = new Vector3(-6f + 12f * random.NextSingle(), -4f + 8f * random.NextSingle(), 0f);
                // Mostly small boxes, now and then a long one across many cells.
                var size = random.Next(15) == 0 ? new Vector2(4f, 0.6f) : new Vector2(0.2f + 0.6f * random.NextSingle(), 0.2f + 0.6f * random.NextSingle());
                var box = new BoxCollider { Size = size };
                go.Attach(box);
                go.Attach(new ContactLog(log));
                boxes.Add(box);
            }
        });
        var model = new Dictionary<Collider, List<Collider>>();
        world.Step();
        var expected = Expected(world, boxes, model);
        Assert.True(expected.Count > 200, $"too few contacts ({expected.Count}) to mean anything");

        for (var round = 0; round < 12; round++)
        {
            Assert.Equal(expected, log);
            log.Clear();
            foreach (var b in boxes)
                if (random.Next(3) == 0) b.Transform.Position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0f) * 0.6f;
            world.Step();
            expected = Expected(world, boxes, model);
        }
    }

    /// <summary>What the rule says the last step told, with <paramref name="model"/> (each box's pairs, oldest first) brought up to date.</summary>
    static List<string> Expected(World world, List<BoxCollider> boxes, Dictionary<Collider, List<Collider>> model)
    {
        var bySlot = boxes.OrderBy(b => b.slot).ToList();
        foreach (var b in boxes) model.TryAdd(b, new List<Collider>());
        var cellOrder = new Dictionary<(int, int), int>();
        foreach (var b in bySlot)
            for (var x = b.filedCells.X0; x <= b.filedCells.X1; x++)
                for (var y = b.filedCells.Y0; y <= b.filedCells.Y1; y++)
                    cellOrder.TryAdd((x, y), cellOrder.Count);
        bool Touch(Collider a, Collider b) =>
            world.Physics.LayersContact(a.layer, b.layer) && a.measured.Min.X < b.measured.Max.X && b.measured.Min.X < a.measured.Max.X
            && a.measured.Min.Y < b.measured.Max.Y && b.measured.Min.Y < a.measured.Max.Y;

        var told = new List<string>();
        var starts = new List<(int Cell, int Low, int High, Collider A, Collider B)>();
        for (var i = 0; i < bySlot.Count; i++)
            for (var j = i + 1; j < bySlot.Count; j++)
            {
                var (a, b) = (bySlot[i], bySlot[j]);
                if (!Touch(a, b) || model[a].Contains(b)) continue;
                var cell = (Math.Max(a.filedCells.X0, b.filedCells.X0), Math.Max(a.filedCells.Y0, b.filedCells.Y0));
                starts.Add((cellOrder[cell], a.slot, b.slot, a, b));
            }
        foreach (var s in starts.OrderBy(s => s.Cell).ThenBy(s => s.Low).ThenBy(s => s.High))
        {
            told.Add($"{s.A.GameObject.Name}+{s.B.GameObject.Name}");
            told.Add($"{s.B.GameObject.Name}+{s.A.GameObject.Name}");
            model[s.A].Add(s.B);
            model[s.B].Add(s.A);
        }
        foreach (var a in bySlot)
        {
            var pairs = model[a];
            for (var k = pairs.Count - 1; k >= 0; k--)
            {
                var b = pairs[k];
                if (Touch(a, b)) continue;
                told.Add($"{a.GameObject.Name}-{b.GameObject.Name}");
                told.Add($"{b.GameObject.Name}-{a.GameObject.Name}");
                pairs.RemoveAt(k);
                model[b].Remove(a);
            }
        }
        return told;
    }
}
