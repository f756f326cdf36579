/*
 * Checks which contact starts and ends the engine reports for colliders, and to which side. Body
 * builds named objects whose ContactLog writes to one shared list, the owner's name first: "a+b"
 * means a heard that it began to touch b, "a-b" that it stopped. Each test moves, switches off or
 * removes objects between calls to Step and compares the list. Contacts are reported while
 * stepping, so a change shows only after the next Step.
 */
using System.Numerics;

namespace Paddy.Engine.Tests;

public class ContactTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so entries cannot leak from one
    /// case into the next.
    /// </summary>
    readonly List<string> log = new();

    /// <summary>
    /// Shapes are one unit across, so two circles, or two boxes side by side, touch when their
    /// centres are less than 1 apart. The offset moves the shape and not the object.
    /// </summary>
    GameObject Body(World w, string name, string shape, float x, float y, float offsetX = 0f, int layer = 0)
    {
        var go = w.CreateObject(name);
        go.Layer = layer;
        go.Position = new Vector3(x, y, 0f);
        Collider c = shape switch
        {
            "box" => new BoxCollider { Size = Vector2.One },
            "circle" => new CircleCollider { Radius = 0.5f },
            _ => throw new ArgumentException(shape),
        };
        c.Offset = new Vector2(offsetX, 0f);
        go.Attach(c);
        go.Attach(new ContactLog(log));
        return go;
    }

    /// <summary>
    /// The distance that counts is between shape centres, offset included. A box offset by 1 is 1.5
    /// from one at -0.5 and misses it, though the objects are only 0.5 apart. Circles 0.71 apart on
    /// both axes are about 1.004 apart in all, just clear.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, "box", 0.99f, 0f, true)]
    [InlineData("box", 0f, "box", 1.01f, 0f, false)]
    [InlineData("box", 1f, "box", 1.99f, 0f, true)]
    [InlineData("box", 1f, "box", -0.5f, 0f, false)]
    [InlineData("circle", 0f, "circle", 0.99f, 0f, true)]
    [InlineData("circle", 0f, "circle", 0.71f, 0.71f, false)]
    [InlineData("circle", -2f, "circle", -2.9f, 0f, true)]
    [InlineData("box", 0f, "circle", 0.99f, 0f, true)]
    // The circle sits off the box's corner: the bounds overlap but the shapes do not.
    [InlineData("box", 0f, "circle", 0.9f, 0.9f, false)]
    [InlineData("circle", 0.5f, "box", 1.49f, 0f, true)]
    [InlineData("circle", 0.5f, "box", 2.01f, 0f, false)]
    public void ShapesWithOffsetsTouchWhenTheyOverlap(string shapeA, float offsetA, string shapeB, float bx, float by, bool touching)
    {
        var world = Worlds.WithScene(w =>
        {
            Body(w, "a", shapeA, 0f, 0f, offsetA);
            Body(w, "b", shapeB, bx, by);
        });

        // More steps than the first report needs, so a repeated start would add entries and fail
        // the comparison.
        world.Step(3);

        Assert.Equal(touching ? new[] { "a+b", "b+a" } : Array.Empty<string>(), log);
    }

    [Fact]
    public void StartAndEndAreReportedOnceToBothSides()
    {
        GameObject mover = null!;
        var world = Worlds.WithScene(w =>
        {
            Body(w, "wall", "box", 0f, 0f);
            mover = Body(w, "zombie", "circle", 3f, 0f);
        });
        world.Step();

        // Sixty moves of 0.1 carry the circle from x = 3 to about -3, right through the wall. It
        // touches while the centres are less than 1 apart: one start, many steps in touch, one
        // end.
        for (var i = 0; i < 60; i++)
        {
            mover.Position -= new Vector3(0.1f, 0f, 0f);
            world.Step();
        }

        Assert.Equal(new[] { "wall+zombie", "zombie+wall", "wall-zombie", "zombie-wall" }, log);
    }

    [Fact]
    public void ContactsFoundWhileStillTouchingAreNotRepeated()
    {
        var world = Worlds.WithScene(w =>
        {
            Body(w, "a", "box", 0f, 0f);
            Body(w, "b", "box", 0.5f, 0f);
            Body(w, "c", "circle", 0.2f, 0.3f);
        });

        world.Step(10);

        // Three overlapping pairs, each told to both sides, make six starts; a repeat in the ten
        // steps would raise the count.
        Assert.Equal(6, log.Count);
        Assert.Equal(6, log.Distinct().Count());
        Assert.All(log, e => Assert.Contains('+', e));
    }

    [Fact]
    public void AHandlerAddedAfterTheObjectsFirstContactsHearsTheNextOnes()
    {
        GameObject wall = null!;
        GameObject zombie = null!;
        var world = Worlds.WithScene(w =>
        {
            wall = Body(w, "wall", "box", 0f, 0f);
            zombie = Body(w, "zombie", "circle", 0.5f, 0f);
        });
        world.Step();
        var late = new List<string>();
        // The first start has already gone out by now and is not replayed, so the late list opens
        // with the end of that contact.
        wall.Attach(new ContactLog(late));
        zombie.Position = new Vector3(5f, 0f, 0f);
        world.Step();
        zombie.Position = Vector3.Zero;
        world.Step();

        Assert.Equal(new[] { "wall-zombie", "wall+zombie" }, late);
    }

    [Fact]
    public void PairsStillTouchingAfterABurstEndsAreNeitherStartedAgainNorLost()
    {
        // Sixty boxes and sixty circles on one spot make over 7,000 pairs at once; all but three end in the next step.
        var crowd = new List<GameObject>();
        GameObject post = null!;
        var world = Worlds.WithScene(w =>
        {
            for (var i = 0; i < 60; i++) crowd.Add(Body(w, $"a{i}", "box", 0.01f * i, 0f));
            for (var i = 0; i < 60; i++) crowd.Add(Body(w, $"b{i}", "circle", 0.01f * i, 0.2f));
            post = Body(w, "post", "box", 0f, 0f);
        });
        world.Step();
        var away = 10f;
        // The first two boxes stay with the post. The rest go to y = 13, 16, 19 and so on, too far
        // apart to touch.
        foreach (var go in crowd.Skip(2)) go.Position = new Vector3(0f, away += 3f, 0f);
        world.Step();
        // Only the pairs among a0, a1 and the post are left, and their starts are dropped here. An
        // entry in the next five steps would be a contact started again or lost.
        log.Clear();

        world.Step(5);
        Assert.Empty(log);
        world.Destroy(post);
        world.Step();

        // The destroyed side hears nothing; the two left with it are told once.
        Assert.Equal(new[] { "a0-post", "a1-post" }, log.Order());
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("despawned")]
    [InlineData("destroyed")]
    public void RemovingOneSideEndsTheContact(string how)
    {
        var template = new Template("zombie", go =>
        {
            go.Attach(new CircleCollider { Radius = 0.5f });
            go.Attach(new ContactLog(log));
        });
        var world = Worlds.Started(w => Body(w, "plant", "box", 0f, 0f));
        var zombie = world.Pool.Spawn(template, new Vector3(0.5f, 0f, 0f));
        world.Step();
        log.Clear();

        switch (how)
        {
            case "collider disabled": zombie.GetComponent<Collider>()!.Enabled = false; break;
            case "despawned": world.Pool.Despawn(zombie); break;
            case "destroyed": world.Destroy(zombie); break;
        }
        world.Step(3);

        Assert.Contains("plant-zombie", log);
        Assert.Single(log, e => e.StartsWith("plant"));
        // The object's own components hear of it only while they are still enabled.
        Assert.Equal(how == "collider disabled" ? 1 : 0, log.Count(e => e == "zombie-plant"));
        // Only the plant's collider still counts as active, whichever way the zombie left.
        Assert.Equal(1, world.Physics.ActiveCount);
    }

    [Theory]
    [InlineData("collider enabled")]
    [InlineData("respawned")]
    public void ComingBackStartsTheContactAgain(string how)
    {
        var template = new Template("zombie", go =>
        {
            go.Attach(new CircleCollider { Radius = 0.5f });
            go.Attach(new ContactLog(log));
        });
        var world = Worlds.Started(w => Body(w, "plant", "box", 0f, 0f));
        var zombie = world.Pool.Spawn(template, new Vector3(0.5f, 0f, 0f));
        world.Step();
        if (how == "collider enabled") zombie.GetComponent<Collider>()!.Enabled = false;
        else world.Pool.Despawn(zombie);
        // This step reports the end while the zombie is gone, so that after the clear the list
        // holds only what its return causes.
        world.Step();
        log.Clear();

        // The pool hands back the same object, so anything left over from its earlier contact
        // would show here. At -0.5 it overlaps the plant again.
        if (how == "collider enabled") zombie.GetComponent<Collider>()!.Enabled = true;
        else Assert.Same(zombie, world.Pool.Spawn(template, new Vector3(-0.5f, 0f, 0f)));
        world.Step();

        Assert.Equal(new[] { "plant+zombie", "zombie+plant" }, log);
    }

    [Fact]
    public void DisabledColliderOnANewObjectNeverTouches()
    {
        var world = Worlds.WithScene(w =>
        {
            Body(w, "a", "box", 0f, 0f).GetComponent<Collider>()!.Enabled = false;
            Body(w, "b", "box", 0.5f, 0f);
        });

        world.Step(2);

        Assert.Empty(log);
        Assert.Equal(1, world.Physics.ActiveCount);
    }

    /// <summary>
    /// Pairs 8-9 and 9-9 are switched off in the scene. 8-8 and 8-10 are left alone and still
    /// report, so layers are in contact unless told otherwise.
    /// </summary>
    [Theory]
    [InlineData(8, 9, false)]
    [InlineData(8, 8, true)]
    [InlineData(9, 9, false)]
    [InlineData(8, 10, true)]
    public void LayerContactFilterDecidesWhichPairsAreReported(int layerA, int layerB, bool reported)
    {
        var world = Worlds.WithScene(w =>
        {
            w.Physics.SetLayerContact(8, 9, false);
            w.Physics.SetLayerContact(9, 9, false);
            Body(w, "a", "box", 0f, 0f, layer: layerA);
            Body(w, "b", "box", 0.5f, 0f, layer: layerB);
        });

        world.Step(2);

        Assert.Equal(reported, log.Count > 0);
        Assert.Equal(reported, world.Physics.LayersContact(layerA, layerB));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SideThatLeavesInItsOwnHandlerDoesNotChangeWhatTheOthersHear(bool bulletFirst)
    {
        // The bullet overlaps two zombies and destroys itself on its first contact.
        var world = Worlds.WithScene(w =>
        {
            if (!bulletFirst) Body(w, "z1", "box", 0.3f, 0f);
            // The bullet overlaps z1 and z2, which are 0.6 apart and so overlap each other too.
            // That third contact must come through untouched.
            Body(w, "bullet", "circle", 0f, 0f).Attach(new DestroyOnContact());
            if (bulletFirst) Body(w, "z1", "box", 0.3f, 0f);
            Body(w, "z2", "box", -0.3f, 0f);
        });

        world.Step(3);

        Assert.Null(world.FindObject("bullet"));
        Assert.Equal(new[] { "bullet+z1" }, log.Where(e => e.StartsWith("bullet")));
        // The zombie it hit hears the start and, next step, the end; the other never hears of it, in either creation order.
        Assert.Equal(new[] { "z1+bullet", "z1-bullet" }, log.Where(e => e.StartsWith("z1") && e.EndsWith("bullet")));
        Assert.DoesNotContain(log, e => e.StartsWith("z2") && e.EndsWith("bullet"));
        Assert.Equal(new[] { "z1+z2", "z2+z1" }, log.Where(e => e.StartsWith('z') && !e.EndsWith("bullet")).OrderBy(e => e));
    }

    /// <summary>
    /// Destroys its own object from inside the contact callback, while other contacts of the same
    /// step may still be waiting to be told.
    /// </summary>
    sealed class DestroyOnContact : Component, IContactStartHandler
    {
        public void OnContactStart(Collider other) => World.Destroy(GameObject);
    }
}
