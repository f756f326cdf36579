/*
 * Builds the animation state machines in code: a factory method turns ArtBook pictures and keyed
 * curves into clips, puts the clips in named states and joins them by transitions, then returns a
 * new controller. Control runs both ways between these machines and the classes of Paddy.Game:
 * game code sets parameters that the transitions test, and clips call game methods by name at set
 * times. Clip timing is therefore game timing too, as when a bite or a shot lands. Times are
 * seconds from the start of the clip, and a looping clip's curves end on the look they began with,
 * so that the loop shows no jump. The class keeps no state of its own.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The animation state machines of the units, effects and screens: clips, their events and their transitions.</summary>
public static class Controllers
{
    /// <summary>
    /// Goes through ArtBook.Get, which throws a ContentException for an unknown name, so a wrong
    /// picture name fails while the controller is being built and not later when the pose is due.
    /// </summary>
    static Sprite S(string name) => ArtBook.Get(name);

    /// <summary>
    /// Serves both kinds of on/off parameter: a Bool such as movement on the zombies, and a Trigger
    /// such as death.
    /// </summary>
    static Condition IsTrue(string p) => new(p, ConditionTest.True);
    static Condition IsFalse(string p) => new(p, ConditionTest.False);
    /// <summary>
    /// Tests an Int parameter for one exact value; the two previews use it to choose a picture by
    /// "Index".
    /// </summary>
    static Condition Is(string p, int v) => new(p, ConditionTest.Equals, v);

    /// <summary>A ground zombie: walk, bite (one bite per pass), stunned stand, and a death that ends in <c>DespawnSelf</c>.</summary>
    public static AnimatorController GroundZombie(string kind, float walkCycle, float biteCycle)
    {
        // Two steps make one cycle, and the body rises once in each. With a walkCycle of 1.2 the
        // picture changes at 0.6 and the body is highest, 0.03 up, at 0.3 and 0.9, the middle of
        // each picture.
        var walk = new AnimationClip($"{kind} walk", walkCycle, loop: true)
            .FramesEvenly(S(PictureNames.Zombie(kind, "walk1")), S(PictureNames.Zombie(kind, "walk2")))
            .Key(TrackProperty.OffsetY, (0f, 0f), (walkCycle / 4, 0.03f), (walkCycle / 2, 0f), (walkCycle * 3 / 4, 0.03f), (walkCycle, 0f));
        // LauchDamage is called at half the cycle, the moment the second picture appears and the
        // lean reaches 6 degrees, so the hit is seen as it counts. One pass makes one call, which
        // means that a shorter biteCycle also bites more often: 1.0 gives a call each second, 0.5
        // gives two. FindPlantOnLastFrame is called at 95% of the cycle, still inside the pass and
        // ahead of the next bite.
        var bite = new AnimationClip($"{kind} bite", biteCycle, loop: true)
            .Frame(0f, S(PictureNames.Zombie(kind, "bite1")))
            .Frame(biteCycle * 0.5f, S(PictureNames.Zombie(kind, "bite2")))
            .Key(TrackProperty.Rotation, (0f, 0f), (biteCycle * 0.5f, 6f), (biteCycle * 0.75f, 0f))
            .Event(biteCycle * 0.5f, nameof(ZombieController.LauchDamage))
            .Event(biteCycle * 0.95f, nameof(ZombieController.FindPlantOnLastFrame));
        // Has no pictures of its own: the first walking picture rocks between -3 and 3 degrees. It
        // loops because a stun has no fixed length here; the attack and movement parameters end
        // it.
        var stunned = new AnimationClip($"{kind} stunned", 0.6f, loop: true)
            .Frame(0f, S(PictureNames.Zombie(kind, "walk1")))
            .Key(TrackProperty.Rotation, (0f, -3f), (0.3f, 3f), (0.6f, -3f));
        // The body falls within 0.5 seconds, lies until 0.6 and has faded out at 1.0, when
        // DespawnSelf is called. That event stands on the clip's last moment, so a change of
        // length has to move it as well: earlier, and the zombie vanishes half faded; beyond the
        // end, and the clip never reaches it.
        var death = new AnimationClip($"{kind} death", 1.0f, loop: false)
            .Frame(0f, S(PictureNames.Zombie(kind, "bite1")))
            .Key(TrackProperty.Rotation, (0f, 0f), (0.5f, -80f))
            .Key(TrackProperty.OffsetY, (0f, 0f), (0.5f, -0.25f))
            .Key(TrackProperty.Alpha, (0f, 1f), (0.6f, 1f), (1.0f, 0f))
            .Event(1.0f, nameof(ZombieController.DespawnSelf));
        // Two bools steer the living zombie: attack leads to Bite, movement to Walk, and neither
        // of them to Stunned. The game must not leave both true, because Walk would go to Bite and
        // Bite straight back to Walk. Death names no source state, so it can interrupt the other
        // three, and no transition leads out of it.
        return new AnimatorController($"{kind} zombie")
            .Parameter(AnimatorHashString.attack, ParameterKind.Bool)
            .Parameter(AnimatorHashString.movement, ParameterKind.Bool)
            .Parameter(AnimatorHashString.death, ParameterKind.Trigger)
            .State("Walk", walk).State("Bite", bite).State("Stunned", stunned).State("Death", death)
            .Transition(null, "Death", IsTrue(AnimatorHashString.death))
            .Transition("Walk", "Bite", IsTrue(AnimatorHashString.attack))
            .Transition("Walk", "Stunned", IsFalse(AnimatorHashString.attack), IsFalse(AnimatorHashString.movement))
            .Transition("Bite", "Walk", IsTrue(AnimatorHashString.movement))
            .Transition("Bite", "Stunned", IsFalse(AnimatorHashString.attack), IsFalse(AnimatorHashString.movement))
            .Transition("Stunned", "Walk", IsTrue(AnimatorHashString.movement))
            .Transition("Stunned", "Bite", IsTrue(AnimatorHashString.attack));
    }

    /// <summary>
    /// A flying zombie has no bite, no stand and no stun, just flight and a fall, so death is the
    /// one parameter this controller declares.
    /// </summary>
    public static AnimatorController Flyer(string kind)
    {
        // The pose names are FlyPose with 1 or 2 added, so a new flyer needs both pictures under
        // its kind.
        var fly = new AnimationClip($"{kind} fly", 0.6f, loop: true)
            .FramesEvenly(S(PictureNames.Zombie(kind, PictureNames.FlyPose + "1")), S(PictureNames.Zombie(kind, PictureNames.FlyPose + "2")))
            .Key(TrackProperty.OffsetY, (0f, 0f), (0.3f, 0.08f), (0.6f, 0f));
        // Drops 0.9 units, where a ground zombie sinks 0.25, because this body starts in the air.
        // It turns and falls for the whole second and begins to fade halfway, and DespawnSelf
        // comes with the last moment, when nothing is visible any more.
        var death = new AnimationClip($"{kind} fall", 1.0f, loop: false)
            .Frame(0f, S(PictureNames.Zombie(kind, PictureNames.FlyPose + "1")))
            .Key(TrackProperty.Rotation, (0f, 0f), (1f, 120f))
            .Key(TrackProperty.OffsetY, (0f, 0f), (1f, -0.9f))
            .Key(TrackProperty.Alpha, (0f, 1f), (0.5f, 1f), (1f, 0f))
            .Event(1.0f, nameof(FlyZombie.DespawnSelf));
        // Death is reached without naming a source state and has no way out, so the fall plays
        // once and ends in the despawn call.
        return new AnimatorController($"{kind} flyer")
            .Parameter(AnimatorHashString.death, ParameterKind.Trigger)
            .State("Fly", fly).State("Death", death)
            .Transition(null, "Death", IsTrue(AnimatorHashString.death));
    }

    /// <summary>
    /// The resting breath shared by most plants: at half the cycle the picture is 4% taller and 2%
    /// narrower, which reads as a stretch and not as growth. Shooters take the default cycle; the
    /// other callers pass their own, and a shorter one looks more restless.
    /// </summary>
    static AnimationClip Idle(string name, Sprite sprite, float cycle = 1.6f) =>
        new AnimationClip(name, cycle, loop: true)
            .Frame(0f, sprite)
            .Key(TrackProperty.ScaleY, (0f, 1f), (cycle / 2, 1.04f), (cycle, 1f))
            .Key(TrackProperty.ScaleX, (0f, 1f), (cycle / 2, 0.98f), (cycle, 1f));

    /// <summary>A shooter: idle, and an attack whose firing frame calls <paramref name="fire"/>.</summary>
    public static AnimatorController Shooter(string plant, string attackFrame, string fire)
    {
        var idle = Idle($"{plant} idle", S(PictureNames.Plant(plant, "idle")));
        // The firing picture shows from 0.12 to 0.35 and the event at 0.15 falls just inside it,
        // so the shot leaves while the plant is seen to fire. Keep the event between those two
        // times when changing them. The method to call comes in as text, so it has to match a
        // method of the plant's own class.
        var attack = new AnimationClip($"{plant} attack", 0.5f, loop: false)
            .Frame(0f, S(PictureNames.Plant(plant, "idle")))
            .Frame(0.12f, S(PictureNames.Plant(plant, attackFrame)))
            .Frame(0.35f, S(PictureNames.Plant(plant, "idle")))
            .Key(TrackProperty.ScaleX, (0f, 1f), (0.12f, 0.9f), (0.3f, 1.05f), (0.5f, 1f))
            .Event(0.15f, fire);
        // Attack is left by its end alone, so a shot once begun plays its full 0.5 seconds, and
        // the plant must be back in Idle before the trigger can start another.
        return new AnimatorController($"{plant}")
            .Parameter(AnimatorHashString.attack, ParameterKind.Trigger)
            .State("Idle", idle).State("Attack", attack)
            .Transition("Idle", "Attack", IsTrue(AnimatorHashString.attack))
            .TransitionOnEnd("Attack", "Idle");
    }

    /// <summary>
    /// Takes no parameters: the glow comes by the clip's own clock, for the last 0.6 of every 2.4
    /// seconds. The clip has no event either, so the glow is looks alone and starts nothing in the
    /// game.
    /// </summary>
    public static AnimatorController Rice() =>
        new AnimatorController("rice")
            .State("Idle", new AnimationClip("rice idle", 2.4f, loop: true)
                .Frame(0f, S(PictureNames.Plant(PictureNames.Rice, "idle"))).Frame(1.8f, S(PictureNames.Plant(PictureNames.Rice, "glow")))
                .Key(TrackProperty.Rotation, (0f, 0f), (0.6f, 2f), (1.2f, 0f), (1.8f, -2f), (2.4f, 0f)));

    /// <summary>
    /// Damage goes one way, Full to Quarter to Half, with a quicker breath at each stage (2.4, 2.0,
    /// 1.4 seconds). Half can be reached from Quarter alone, so halfDamage raised without
    /// quarterDamage leaves the full carrot showing; a single heavy hit has to raise both.
    /// </summary>
    public static AnimatorController Carrot() =>
        new AnimatorController("carrot")
            .Parameter(AnimatorHashString.quarterDamage, ParameterKind.Trigger)
            .Parameter(AnimatorHashString.halfDamage, ParameterKind.Trigger)
            .State("Full", Idle("carrot full", S(PictureNames.Plant(PictureNames.Carrot, "full")), 2.4f))
            .State("Quarter", Idle("carrot quarter", S(PictureNames.Plant(PictureNames.Carrot, "quarter")), 2.0f))
            .State("Half", Idle("carrot half", S(PictureNames.Plant(PictureNames.Carrot, PictureNames.LastLifePose)), 1.4f))
            .Transition("Full", "Quarter", IsTrue(AnimatorHashString.quarterDamage))
            .Transition("Quarter", "Half", IsTrue(AnimatorHashString.halfDamage));

    /// <summary>The mushroom shows its grown look when its charge time has passed: its charging clip lasts exactly that long.</summary>
    public static AnimatorController Mushroom(float chargeTime) =>
        new AnimatorController("mushroom")
            .Parameter(AnimatorHashString.growUp, ParameterKind.Trigger)
            .State("Small", new AnimationClip("mushroom small", chargeTime, loop: false)
                .Frame(0f, S(PictureNames.Plant(PictureNames.Mushroom, "small")))
                .Key(TrackProperty.Scale, (0f, 0.85f), (chargeTime, 1f)))
            .State("Ready", Idle("mushroom ready", S(PictureNames.Plant(PictureNames.Mushroom, "ready")), 0.8f))
            .TransitionOnEnd("Small", "Ready");

    /// <summary>
    /// Here the game decides when the plant is grown, by raising growUp, whereas the mushroom grows
    /// when its clip runs out. Ready trembles by 3 degrees either way and does not lead back to
    /// Small.
    /// </summary>
    public static AnimatorController Peanut() =>
        new AnimatorController("peanut")
            .Parameter(AnimatorHashString.growUp, ParameterKind.Trigger)
            .State("Small", Idle("peanut small", S(PictureNames.Plant(PictureNames.Peanut, "small")), 2f))
            .State("Ready", new AnimationClip("peanut ready", 0.5f, loop: true)
                .Frame(0f, S(PictureNames.Plant(PictureNames.Peanut, "ready")))
                .Key(TrackProperty.Rotation, (0f, -3f), (0.25f, 3f), (0.5f, -3f)))
            .Transition("Small", "Ready", IsTrue(AnimatorHashString.growUp));

    /// <summary>
    /// The movement parameter is a Trigger here, though the ground zombies declare it as a Bool:
    /// one pull starts the roll and nothing ends it. A pass turns the picture by a whole -360
    /// degrees in 0.5 seconds, so the loop closes without a jerk.
    /// </summary>
    public static AnimatorController Pumpkin() =>
        new AnimatorController("pumpkin")
            .Parameter(AnimatorHashString.movement, ParameterKind.Trigger)
            .State("Wait", Idle("pumpkin idle", S(PictureNames.Plant(PictureNames.Pumpkin, "idle")), 2f))
            .State("Roll", new AnimationClip("pumpkin roll", 0.5f, loop: true)
                .Frame(0f, S(PictureNames.Plant(PictureNames.Pumpkin, "roll")))
                .Key(TrackProperty.Rotation, (0f, 0f), (0.5f, -360f)))
            .Transition("Wait", "Roll", IsTrue(AnimatorHashString.movement));

    /// <summary>
    /// LauchAttack is called at 0.3, inside the striking picture's time from 0.2 to 0.55. The class
    /// is written Game.Scarecrow because the bare name would mean this method.
    /// </summary>
    public static AnimatorController Scarecrow() =>
        new AnimatorController("scarecrow")
            .Parameter(AnimatorHashString.attack, ParameterKind.Trigger)
            .State("Idle", Idle("scarecrow idle", S(PictureNames.Plant(PictureNames.Scarecrow, "idle")), 2f))
            .State("Strike", new AnimationClip("scarecrow strike", 0.7f, loop: false)
                .Frame(0f, S(PictureNames.Plant(PictureNames.Scarecrow, "idle")))
                .Frame(0.2f, S(PictureNames.Plant(PictureNames.Scarecrow, "strike")))
                .Frame(0.55f, S(PictureNames.Plant(PictureNames.Scarecrow, "idle")))
                .Event(0.3f, nameof(Game.Scarecrow.LauchAttack)))
            .Transition("Idle", "Strike", IsTrue(AnimatorHashString.attack))
            .TransitionOnEnd("Strike", "Idle");

    /// <summary>The fire plant breathes every few seconds; the breath frame calls <c>Effect</c>.</summary>
    public static AnimatorController Dragon(float cycle) =>
        new AnimatorController("dragon")
            .State("Breathe", new AnimationClip("dragon breathe", cycle, loop: true)
                .Frame(0f, S(PictureNames.Plant(PictureNames.Dragon, "idle")))
                .Frame(cycle - 0.8f, S(PictureNames.Plant(PictureNames.Dragon, "breath")))
                .Frame(cycle - 0.2f, S(PictureNames.Plant(PictureNames.Dragon, "idle")))
                .Key(TrackProperty.ScaleY, (0f, 1f), (cycle - 1f, 1.05f), (cycle - 0.8f, 0.95f), (cycle, 1f))
                .Event(cycle - 0.75f, nameof(Game.Dragon.Effect)));

    /// <summary>A rice flower pops out of its plant, overshooting a little, then lies bobbing and glowing.</summary>
    public static AnimatorController RiceFlower()
    {
        var flower = S(PictureNames.RiceFlower);
        // The flower is largest, 1.25, at 0.2 and highest, 0.45 units, at 0.18, then is back on
        // the ground at its normal size at 0.4, when Lie takes over. Lie has no way out and no
        // event, so the flower lies there until game code takes it away.
        return new AnimatorController("rice flower")
            .State("Pop", new AnimationClip("rice flower pop", 0.4f, loop: false)
                .Frame(0f, flower)
                .Key(TrackProperty.Scale, (0f, 0.2f), (0.2f, 1.25f), (0.4f, 1f))
                .Key(TrackProperty.OffsetY, (0f, 0f), (0.18f, 0.45f), (0.4f, 0f)))
            .State("Lie", new AnimationClip("rice flower lie", 1.6f, loop: true)
                .Frame(0f, flower)
                .Key(TrackProperty.Scale, (0f, 0.95f), (0.8f, 1.06f), (1.6f, 0.95f))
                .Key(TrackProperty.OffsetY, (0f, 0f), (0.8f, 0.07f), (1.6f, 0f)))
            .TransitionOnEnd("Pop", "Lie");
    }

    /// <summary>A short effect that returns to the pool when its clip ends.</summary>
    public static AnimatorController Effect(string name, float length, params string[] frames)
    {
        // Every time is a share of the length, so an effect keeps its shape at any speed. With a
        // length of 0.5 and two frames, the picture changes at 0.25, the size peaks at 0.15, the
        // fade runs from 0.3 to 0.5, and Despawn is called at 0.5, once the picture is invisible.
        var clip = new AnimationClip(name, length, loop: false)
            .FramesEvenly(frames.Select(S).ToArray())
            .Key(TrackProperty.Scale, (0f, 0.6f), (length * 0.3f, 1.1f), (length, 1f))
            .Key(TrackProperty.Alpha, (0f, 1f), (length * 0.6f, 1f), (length, 0f))
            .Event(length, nameof(DespawnSelf.Despawn));
        return new AnimatorController(name).State("Play", clip);
    }

    /// <summary>A looping flourish for effects that stay while something lasts (smoke, stun, burn).</summary>
    public static AnimatorController Loop(string name, string sprite, TrackProperty property, float from, float to, float cycle) =>
        new AnimatorController(name).State("Loop", new AnimationClip(name, cycle, loop: true)
            .Frame(0f, S(sprite))
            .Key(property, (0f, from), (cycle / 2, to), (cycle, from)));

    /// <summary>A gentle rise and fall, with no picture of its own: for things that should look alive.</summary>
    public static AnimatorController Bob(string name, float height, float cycle) =>
        new AnimatorController(name).State("Bob", new AnimationClip(name, cycle, loop: true)
            .Key(TrackProperty.OffsetY, (0f, 0f), (cycle / 2, -height), (cycle, 0f)));

    /// <summary>A slow swell and ebb of size, with no picture of its own.</summary>
    public static AnimatorController Breathe(string name, float largest, float cycle) =>
        new AnimatorController(name).State("Breathe", new AnimationClip(name, cycle, loop: true)
            .Key(TrackProperty.Scale, (0f, 1f), (cycle / 2, largest), (cycle, 1f)));

    /// <summary>
    /// Drifts a picture that stands at <paramref name="x"/> rightwards across the 12.8 units of the screen
    /// in <paramref name="seconds"/>: past the right edge it comes round from beyond the left one, where
    /// nobody sees it jump.
    /// </summary>
    public static AnimatorController Drift(string name, float x, float seconds)
    {
        // Both limits lie 2.2 units beyond the screen's half width of 6.4, which hides the jump
        // for pictures up to about 4.4 units wide. A wider one would be seen to vanish and needs
        // limits further out.
        const float left = -8.6f, right = 8.6f;
        var across = right - left;
        // The moment the picture reaches the right limit. With x = 4.3 and 40 seconds, 4.3 of the
        // 17.2 units are left, so it comes after 10 seconds. x has to lie between the two limits,
        // or the turn would fall outside the clip.
        var turn = seconds * (right - x) / across;
        // Two keys share the time of the turn, which makes the offset jump instead of sliding
        // back. In the example it goes from 0 to 4.3 in 10 seconds, jumps to -12.9 and returns to
        // 0 in the other 30: 0.43 units a second on both legs.
        return new AnimatorController(name).State("Drift", new AnimationClip(name, seconds, loop: true)
            .Key(TrackProperty.OffsetX, (0f, 0f), (turn, right - x), (turn, left - x), (seconds, 0f)));
    }

    /// <summary>Leans a picture standing on its foot to and fro by <paramref name="degrees"/>, as wind sways a plant.</summary>
    public static AnimatorController Sway(string name, float degrees, float cycle) =>
        new AnimatorController(name).State("Sway", new AnimationClip(name, cycle, loop: true)
            .Key(TrackProperty.Rotation, (0f, 0f), (cycle / 4, degrees), (cycle * 3 / 4, -degrees * 0.8f), (cycle, 0f)));

    /// <summary>The rice counter shakes and reddens when a plant cannot be chosen.</summary>
    public static AnimatorController Buzzer() =>
        new AnimatorController("buzzer")
            .Parameter(AnimatorHashString.buzzer, ParameterKind.Trigger)
            .State("Still", new AnimationClip("still", 1f, loop: true))
            .State("Buzz", new AnimationClip("buzz", 0.45f, loop: false)
                .Key(TrackProperty.OffsetX, (0f, 0f), (0.05f, -8f), (0.15f, 8f), (0.25f, -6f), (0.35f, 4f), (0.45f, 0f))
                .Key(TrackProperty.Green, (0f, 0.3f), (0.45f, 1f))
                .Key(TrackProperty.Blue, (0f, 0.3f), (0.45f, 1f)))
            .Transition(null, "Buzz", IsTrue(AnimatorHashString.buzzer))
            .TransitionOnEnd("Buzz", "Still");

    /// <summary>A bar slot shakes from side to side when its press is refused.</summary>
    public static AnimatorController Shake() =>
        new AnimatorController("shake")
            .Parameter(SlotShake.ShakeTrigger, ParameterKind.Trigger)
            .State("Still", new AnimationClip("still", 1f, loop: true))
            .State("Shake", new AnimationClip("shake", 0.4f, loop: false)
                .Key(TrackProperty.OffsetX, (0f, 0f), (0.05f, -7f), (0.15f, 7f), (0.25f, -5f), (0.33f, 3f), (0.4f, 0f)))
            .Transition(null, "Shake", IsTrue(SlotShake.ShakeTrigger))
            .TransitionOnEnd("Shake", "Still");

    /// <summary>The "fight" banner pops in, stays a moment and hides itself.</summary>
    public static AnimatorController Banner(float length) =>
        new AnimatorController("banner").State("Show", new AnimationClip("banner", length, loop: false)
            .Key(TrackProperty.Scale, (0f, 0.2f), (0.25f, 1.15f), (0.4f, 1f), (length - 0.3f, 1f), (length, 1.3f))
            .Key(TrackProperty.Alpha, (0f, 0f), (0.2f, 1f), (length - 0.3f, 1f), (length, 0f))
            .Event(length, nameof(HideSelf.Hide)));

    /// <summary>A full-screen veil that darkens, then loads a scene through <c>GameInitialize.LoadLevel</c>.</summary>
    public static AnimatorController Veil(int scene) =>
        new AnimatorController("veil").State("Fade", new AnimationClip("veil", 0.5f, loop: false)
            .Key(TrackProperty.Alpha, (0f, 0f), (0.5f, 1f))
            .Event(0.5f, nameof(GameInitialize.LoadLevel), scene));

    /// <summary>
    /// Plant selection's grid, which stays in view when the choice is full, so that every card can still be
    /// looked at: "hiden" only gives it a small nod down and back.
    /// </summary>
    public static AnimatorController PanelNod(float depth) =>
        new AnimatorController("panel nod")
            .Parameter(SelectPlantUI.hidenParameter, ParameterKind.Bool)
            .State("Choosing", new AnimationClip("choosing", 1f, loop: true))
            .State("Full", new AnimationClip("full", 0.3f, loop: false).Key(TrackProperty.OffsetY, (0f, 0f), (0.12f, depth), (0.3f, 0f)))
            .Transition("Choosing", "Full", IsTrue(SelectPlantUI.hidenParameter))
            .Transition("Full", "Choosing", IsFalse(SelectPlantUI.hidenParameter));

    /// <summary>A slot preview: nothing at "Index" −1, plant kind "Index" − 1 otherwise; "Deselect" shrinks it away.</summary>
    public static AnimatorController PlantPreview(IReadOnlyList<Sprite> kinds)
    {
        // Deselect can interrupt whatever is showing and passes on to Empty after 0.2 seconds.
        // Empty then tests "Index" again, so the game must have set it back to -1, or to the next
        // kind, by that time, or the old plant reappears.
        var c = new AnimatorController("plant preview")
            .Parameter(AnimatorHashString.index, ParameterKind.Int, -1)
            .Parameter(AnimatorHashString.deselect, ParameterKind.Trigger)
            .State("Empty", new AnimationClip("empty", 1f, loop: true).Key(TrackProperty.Alpha, (0f, 0f)))
            .State("Deselect", new AnimationClip("deselect", 0.2f, loop: false).Key(TrackProperty.Scale, (0f, 1f), (0.2f, 0.1f)))
            .Transition(null, "Deselect", IsTrue(AnimatorHashString.deselect))
            .TransitionOnEnd("Deselect", "Empty");
        // Adds one looping state for each picture; with an empty list the preview can only stay
        // invisible.
        for (var k = 0; k < kinds.Count; k++)
        {
            var state = $"Kind {k}";
            c.State(state, new AnimationClip(state, 1.2f, loop: true)
                .Frame(0f, kinds[k])
                .Key(TrackProperty.OffsetY, (0f, 0f), (0.6f, -4f), (1.2f, 0f)));
            // The shift by one means that kinds[0] shows at "Index" 1, and 0 matches nothing. A
            // kind is entered from Empty alone, so a new "Index" while a plant is showing changes
            // nothing until Deselect has run.
            c.Transition("Empty", state, Is(AnimatorHashString.index, k + 1));
        }
        return c;
    }

    /// <summary>A zombie preview shows the look whose number is "Index".</summary>
    public static AnimatorController ZombiePreview(IReadOnlyList<(int Id, Sprite A, Sprite B)> looks)
    {
        // None is fully transparent and hides the preview while "Index" keeps its starting value
        // of -1. No transition leads back to it, so setting -1 again does not hide a look already
        // shown.
        var c = new AnimatorController("zombie preview")
            .Parameter(AnimatorHashString.index, ParameterKind.Int, -1)
            .State("None", new AnimationClip("none", 1f, loop: true).Key(TrackProperty.Alpha, (0f, 0f)));
        foreach (var (id, a, b) in looks)
        {
            // The state is named after the id, not the place in the list, so ids may have gaps but
            // must not repeat.
            var state = $"Look {id}";
            c.State(state, new AnimationClip(state, 0.8f, loop: true).FramesEvenly(a, b));
            // Unlike the plant preview, a look names no source state and uses the id unshifted, so
            // changing "Index" from 2 to 5 switches directly from one zombie to the other.
            c.Transition(null, state, Is(AnimatorHashString.index, id));
        }
        return c;
    }

    /// <summary>A slow swell and shrink, so the keys' cell cursor is seen by its motion as well as its outline.</summary>
    public static AnimatorController Breathe() =>
        new AnimatorController("breathe").State("Breathe", new AnimationClip("breathe", 1f, loop: true)
            .Key(TrackProperty.Scale, (0f, 1f), (0.5f, 1.07f), (1f, 1f)));

    /// <summary>A gentle pulse that draws the eye to a hint.</summary>
    public static AnimatorController Pulse() =>
        new AnimatorController("pulse").State("Pulse", new AnimationClip("pulse", 0.9f, loop: true)
            .Key(TrackProperty.OffsetY, (0f, 0f), (0.45f, 10f), (0.9f, 0f)));
}
