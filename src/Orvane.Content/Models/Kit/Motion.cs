using System.Collections.Concurrent;
using System.Numerics;
using Orvane.Engine.Animation;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Kit;

/// <summary>
/// The motion of one model, written against its own parts' rest poses: the clips of every state and the
/// controller that plays them. A model key names the set; templates of the same key share it.
/// </summary>
internal abstract class Motion(SceneObject root, string key)
{
    private static readonly ConcurrentDictionary<string, AnimatorController> Controllers = new();

    protected SceneObject Root { get; } = root;
    protected string Key { get; } = key;

    /// <summary>The animator with this model's controller, and the model-wide tint, put on the root.</summary>
    public Animator Finish()
    {
        ModelTint.Attach(Root);
        var controller = Controllers.GetOrAdd(Key, _ => Build());
        return Root.AddComponent(new Animator { Controller = controller });
    }

    protected abstract AnimatorController Build();

    protected string PathOf(SceneObject part) => Rig.PathTo(Root, part);

    protected static Vector4 Flash(float r, float g, float b) => new(r, g, b, 1f);

    protected static readonly Vector4 Plain = Vector4.One;

    /// <summary>Whole turns of <paramref name="part"/> about one of its axes over <paramref name="length"/> seconds.</summary>
    protected void Turn(AnimationClip clip, SceneObject part, Vector3 axis, float turns, float length)
    {
        var rest = part.Transform.LocalEulerAngles;
        clip.Rotation(PathOf(part), CurveShape.Linear, (0f, rest), (length / 2, rest + axis * (180f * turns)), (length, rest + axis * (360f * turns)));
    }

    /// <summary>A soft rise and fall of <paramref name="part"/> by <paramref name="height"/>, once per <paramref name="length"/>.</summary>
    protected void Float(AnimationClip clip, SceneObject part, float height, float length)
    {
        var rest = part.Transform.LocalPosition;
        var up = rest + new Vector3(0, height, 0);
        clip.Position(PathOf(part), CurveShape.Smooth, (0f, rest), (length / 2, up), (length, rest));
    }

    protected static Vector3 Squash(float wide, float tall) => new(wide, tall, wide);
}

/// <summary>A tower's states: Idle, Build (pop up), Attack (recoil), Upgrade (hop and glow), Sell, Hit.</summary>
internal sealed class TowerMotion(SceneObject root, string key, SceneObject body) : Motion(root, key)
{
    private readonly List<(SceneObject Part, Vector3 Kick)> recoils = [];
    private readonly List<Action<AnimationClip>> idle = [];
    private readonly List<Action<AnimationClip>> attack = [];
    private const float IdleLength = 4f;

    /// <summary>Slides <paramref name="part"/> by <paramref name="kick"/> (its parent's space) when it fires, and back.</summary>
    public TowerMotion Recoil(SceneObject part, Vector3 kick)
    {
        recoils.Add((part, kick));
        return this;
    }

    /// <summary>Keeps <paramref name="part"/> turning about <paramref name="axis"/> while idle.</summary>
    public TowerMotion Spin(SceneObject part, Vector3 axis, float turnsPerIdle = 1f)
    {
        idle.Add(c => Turn(c, part, axis, turnsPerIdle, IdleLength));
        return this;
    }

    public TowerMotion Hover(SceneObject part, float height)
    {
        idle.Add(c => Float(c, part, height, IdleLength / 2));
        return this;
    }

    /// <summary>A pulse of <paramref name="part"/>'s scale on every shot: an orb that swells, spikes that shoot up.</summary>
    public TowerMotion Pulse(SceneObject part, Vector3 peak)
    {
        var rest = part.Transform.LocalScale;
        attack.Add(c => c.Scale(PathOf(part), CurveShape.Smooth, (0f, rest), (0.05f, peak), (0.3f, rest)));
        return this;
    }

    /// <summary>A jump of <paramref name="part"/> by <paramref name="offset"/> on every shot.</summary>
    public TowerMotion Thrust(SceneObject part, Vector3 offset)
    {
        var rest = part.Transform.LocalPosition;
        attack.Add(c => c.Position(PathOf(part), CurveShape.Smooth, (0f, rest), (0.04f, rest + offset), (0.12f, rest + offset), (0.34f, rest)));
        return this;
    }

    /// <summary>A swing of <paramref name="part"/> by <paramref name="degrees"/> and back on every shot: a hammer, a bow's arms.</summary>
    public TowerMotion Swing(SceneObject part, Vector3 degrees, float back = 0.4f)
    {
        var rest = part.Transform.LocalEulerAngles;
        attack.Add(c => c.Rotation(PathOf(part), CurveShape.Smooth, (0f, rest), (0.05f, rest - degrees * back), (0.14f, rest + degrees), (0.36f, rest)));
        return this;
    }

    /// <summary>Whole turns of <paramref name="part"/> about <paramref name="axis"/> while it fires: a spinning barrel drum.</summary>
    public TowerMotion Whirl(SceneObject part, Vector3 axis, float turns)
    {
        attack.Add(c => Turn(c, part, axis, turns, 0.36f));
        return this;
    }

    protected override AnimatorController Build()
    {
        var b = PathOf(body);
        var at = body.Transform.LocalPosition;

        var idleClip = new AnimationClip($"{Key}.Idle", IdleLength, loop: true)
            .Scale(b, CurveShape.Smooth, (0f, Vector3.One), (IdleLength / 2, Squash(1.012f, 0.985f)), (IdleLength, Vector3.One));
        foreach (var add in idle)
        {
            add(idleClip);
        }

        var build = new AnimationClip($"{Key}.Build", 0.6f)
            .Scale(b, CurveShape.Smooth, (0f, Squash(1.4f, 0.35f)), (0.14f, Squash(0.78f, 1.32f)), (0.28f, Squash(1.14f, 0.88f)), (0.42f, Squash(0.96f, 1.05f)), (0.6f, Vector3.One));

        var fire = new AnimationClip($"{Key}.Attack", 0.36f)
            .Scale(b, CurveShape.Smooth, (0f, Vector3.One), (0.05f, Squash(1.06f, 0.93f)), (0.18f, Squash(0.98f, 1.02f)), (0.36f, Vector3.One));
        foreach (var (part, kick) in recoils)
        {
            var rest = part.Transform.LocalPosition;
            fire.Position(PathOf(part), CurveShape.Smooth, (0f, rest), (0.035f, rest + kick), (0.36f, rest));
        }

        foreach (var add in attack)
        {
            add(fire);
        }

        var upgrade = new AnimationClip($"{Key}.Upgrade", 0.85f)
            .Position(b, CurveShape.Smooth, (0f, at), (0.22f, at + new Vector3(0, 0.22f, 0)), (0.4f, at), (0.85f, at))
            .Scale(b, CurveShape.Smooth, (0f, Squash(1.15f, 0.85f)), (0.2f, Squash(0.9f, 1.12f)), (0.42f, Squash(1.22f, 0.8f)), (0.58f, Squash(0.95f, 1.06f)), (0.85f, Vector3.One))
            .Tint("", CurveShape.Smooth, (0f, Plain), (0.2f, Flash(1.9f, 1.75f, 1.15f)), (0.85f, Plain));

        var sell = new AnimationClip($"{Key}.Sell", 0.5f)
            .Scale(b, CurveShape.Smooth, (0f, Vector3.One), (0.15f, Squash(1.2f, 0.8f)), (0.3f, Squash(0.7f, 1.2f)), (0.5f, new Vector3(0.001f)))
            .Tint("", CurveShape.Linear, (0f, Plain), (0.5f, Flash(1.6f, 1.6f, 1.6f)));

        var hit = new AnimationClip($"{Key}.Hit", 0.25f)
            .Scale(b, CurveShape.Smooth, (0f, Vector3.One), (0.05f, Squash(1.05f, 0.94f)), (0.25f, Vector3.One))
            .Tint("", CurveShape.Smooth, (0f, Flash(2.2f, 1.1f, 1f)), (0.25f, Plain));

        return new AnimatorController(Key)
            .Trigger("Construct").Trigger("Attack").Trigger("Upgrade").Trigger("Deconstruct").Trigger("Hit")
            .Float("attackSpeed", 1f)
            .State("Build", build)
            .State("Idle", idleClip)
            .State("Attack", fire, speedParameter: "attackSpeed")
            .State("Upgrade", upgrade)
            .State("Sell", sell)
            .State("Hit", hit)
            .Transition(new AnimatorTransition(null, "Build", [AnimatorCondition.Trigger("Construct")]) { CanTransitionToSelf = true, Duration = 0f })
            .Transition(new AnimatorTransition(null, "Attack", [AnimatorCondition.Trigger("Attack")]) { CanTransitionToSelf = true, Duration = 0.02f })
            .Transition(new AnimatorTransition(null, "Upgrade", [AnimatorCondition.Trigger("Upgrade")]) { CanTransitionToSelf = true, Duration = 0.05f })
            .Transition(new AnimatorTransition(null, "Sell", [AnimatorCondition.Trigger("Deconstruct")]) { Duration = 0.05f })
            .Transition(new AnimatorTransition(null, "Hit", [AnimatorCondition.Trigger("Hit")]) { Duration = 0.02f })
            .After("Build", "Idle")
            .After("Attack", "Idle", duration: 0.05f)
            .After("Upgrade", "Idle")
            .After("Hit", "Idle");
    }
}

/// <summary>A creep's states: Spawn (pop in), Walk (bob, waddle and steps), Hit (flash), Die (squash and burst), Arrive.</summary>
internal sealed class CreepMotion(SceneObject root, string key, SceneObject body) : Motion(root, key)
{
    private readonly List<(SceneObject Foot, float Phase)> feet = [];
    private readonly List<(SceneObject Wing, float Flap)> wings = [];

    /// <summary>Seconds of one stride at the kind's own speed; small creeps patter, big ones plod.</summary>
    public float Stride { get; init; } = 0.5f;
    public float Bob { get; init; } = 0.05f;
    public float Waddle { get; init; } = 8f;

    /// <summary>How far a foot reaches forward and back of its rest.</summary>
    public float Step { get; init; } = 0.06f;

    /// <summary>
    /// Ground covered in one stride. A planted foot goes from a step ahead to a step behind in half a
    /// stride, so with feet it is four steps; a creep without feet names its own.
    /// </summary>
    public float? Travel { get; init; }

    /// <summary>A forward lean in degrees: runners lean into the run.</summary>
    public float Lean { get; init; }

    public CreepMotion Foot(SceneObject foot, float phase)
    {
        feet.Add((foot, phase));
        return this;
    }

    public CreepMotion Wing(SceneObject wing, float flap)
    {
        wings.Add((wing, flap));
        return this;
    }

    protected override AnimatorController Build()
    {
        var b = PathOf(body);
        var at = body.Transform.LocalPosition;
        var s = Stride;
        var lean = new Vector3(Lean, 0, 0);

        var walk = new AnimationClip($"{Key}.Walk", s, loop: true)
            .Position(b, CurveShape.Smooth, (0f, at), (s / 4, at + new Vector3(0, Bob, 0)), (s / 2, at), (s * 3 / 4, at + new Vector3(0, Bob, 0)), (s, at))
            .Rotation(b, CurveShape.Smooth, (0f, lean + new Vector3(0, 0, -Waddle)), (s / 2, lean + new Vector3(0, 0, Waddle)), (s, lean + new Vector3(0, 0, -Waddle)))
            .Scale(b, CurveShape.Smooth, (0f, Squash(1.05f, 0.94f)), (s / 4, Squash(0.97f, 1.04f)), (s / 2, Squash(1.05f, 0.94f)), (s * 3 / 4, Squash(0.97f, 1.04f)), (s, Squash(1.05f, 0.94f)));
        foreach (var (foot, phase) in feet)
        {
            var rest = foot.Transform.LocalPosition;
            var fwd = new Vector3(0, 0, Step);
            var lift = new Vector3(0, Step * 0.7f, 0);
            var o = phase * s;
            // Planted for the first half, sliding back under the body as fast as the ground goes by; lifted and brought forward for the second.
            walk.Position(PathOf(foot), CurveShape.Smooth, Loop(s, o, (0f, rest + fwd), (s / 4, rest), (s / 2, rest - fwd), (s * 3 / 4, rest + lift), (s, rest + fwd)));
        }

        foreach (var (wing, flap) in wings)
        {
            var rest = wing.Transform.LocalEulerAngles;
            var up = rest + new Vector3(0, 0, flap);
            var down = rest - new Vector3(0, 0, flap * 0.6f);
            walk.Rotation(PathOf(wing), CurveShape.Smooth, (0f, up), (s / 2, down), (s, up));
        }

        var hit = new AnimationClip($"{Key}.Hit", 0.22f)
            .Scale(b, CurveShape.Smooth, (0f, Squash(1.18f, 0.8f)), (0.1f, Squash(0.94f, 1.08f)), (0.22f, Vector3.One))
            .Tint("", CurveShape.Smooth, (0f, Flash(3f, 3f, 3f)), (0.07f, Flash(2.6f, 1.4f, 1.3f)), (0.22f, Plain));

        var die = new AnimationClip($"{Key}.Die", 0.4f)
            .Scale(b, CurveShape.Smooth, (0f, Vector3.One), (0.1f, Squash(1.45f, 0.45f)), (0.22f, Squash(0.85f, 1.35f)), (0.3f, new Vector3(1.5f)), (0.4f, new Vector3(0.001f)))
            .Tint("", CurveShape.Linear, (0f, Plain), (0.1f, Flash(2f, 2f, 2f)), (0.3f, Flash(3f, 3f, 3f)), (0.4f, Flash(3f, 3f, 3f)));

        var spawn = new AnimationClip($"{Key}.Spawn", 0.32f)
            .Scale(b, CurveShape.Smooth, (0f, new Vector3(0.15f)), (0.14f, Squash(1.2f, 0.85f)), (0.24f, Squash(0.94f, 1.06f)), (0.32f, Vector3.One));

        var arrive = new AnimationClip($"{Key}.Arrive", 0.4f)
            .Position(b, CurveShape.Smooth, (0f, at), (0.18f, at + new Vector3(0, 0.25f, 0.1f)), (0.4f, at + new Vector3(0, 0f, 0.3f)))
            .Scale(b, CurveShape.Smooth, (0f, Vector3.One), (0.18f, Squash(0.8f, 1.2f)), (0.4f, new Vector3(0.001f)));

        var alive = AnimatorCondition.IsFalse("Destroyed");
        var walking = AnimatorCondition.IsFalse("Destination");
        return new AnimatorController(Key)
            .Float("Speed", 1f).Trigger("Hit").Trigger("Spawn").Bool("Destroyed").Bool("Destination")
            .State("Spawn", spawn)
            .State("Walk", walk, s / (Travel ?? 4 * Step), speedParameter: "Speed")
            .State("Hit", hit)
            .State("Die", die)
            .State("Arrive", arrive)
            .Transition(new AnimatorTransition(null, "Die", [AnimatorCondition.IsTrue("Destroyed")]) { Duration = 0.03f })
            .Transition(new AnimatorTransition(null, "Arrive", [AnimatorCondition.IsTrue("Destination"), alive]) { Duration = 0.05f })
            .Transition(new AnimatorTransition(null, "Hit", [AnimatorCondition.Trigger("Hit"), alive, walking]) { CanTransitionToSelf = true, Duration = 0.02f })
            .Transition(new AnimatorTransition(null, "Spawn", [AnimatorCondition.Trigger("Spawn"), alive, walking]) { CanTransitionToSelf = true, Duration = 0f })
            .After("Spawn", "Walk", duration: 0.05f)
            .After("Hit", "Walk", duration: 0.06f)
            .Transition("Die", "Walk", alive, walking)
            .Transition("Arrive", "Walk", alive, walking);
    }

    /// <summary>Keys of a looping track shifted by <paramref name="offset"/> seconds, wrapped into the loop.</summary>
    private static (float, Vector3)[] Loop(float length, float offset, params (float T, Vector3 V)[] keys)
    {
        if (offset <= 0f)
        {
            return [.. keys.Select(k => (k.T, k.V))];
        }

        // Sample the cycle at the shifted times; five evenly spaced keys are enough for a step.
        var n = keys.Length - 1;
        var result = new (float, Vector3)[n + 1];
        for (var i = 0; i <= n; i++)
        {
            var t = i * length / n;
            result[i] = (t, Sample(Mathx(t + offset, length)));
        }

        return result;

        Vector3 Sample(float t)
        {
            for (var i = 1; i < keys.Length; i++)
            {
                if (t <= keys[i].T)
                {
                    var u = (t - keys[i - 1].T) / MathF.Max(keys[i].T - keys[i - 1].T, 1e-6f);
                    return Vector3.Lerp(keys[i - 1].V, keys[i].V, u);
                }
            }

            return keys[^1].V;
        }

        static float Mathx(float t, float l) => t - MathF.Floor(t / l) * l;
    }
}
