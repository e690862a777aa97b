/*
 * Blends the samples of the playing clips into one position, rotation, scale, float member or
 * tint. Bind looks the target up and the constructor reads its resting value; for each pose the
 * calls must then come as Begin, the Adds, and Apply. Begin clears the sum and weight, Add gathers
 * weighted samples in a four-part vector, and Apply fills missing weight from the resting value
 * and writes the result. A binding that found nothing accepts the same calls and writes nothing.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

/// <summary>
/// One animated value of one object, found once from a track's path: the clips playing add their samples,
/// weighted, and whatever weight is left over goes to the value it had before any clip touched it.
/// </summary>
internal sealed class PoseBinding
{
    /// <summary>
    /// Null results are stored too, so a class found to lack a member is not searched by reflection
    /// again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), FloatMember?> Members = new();

    private readonly Transform? transform;
    private readonly Component? receiver;
    private readonly FloatMember? member;
    private readonly ITinted? tinted;
    private readonly Vector4 rest;
    private Vector4 sum;
    private float weight;

    private PoseBinding(TrackTarget target, Transform? transform, Component? receiver, FloatMember? member, ITinted? tinted)
    {
        Target = target;
        this.transform = transform;
        this.receiver = receiver;
        this.member = member;
        this.tinted = tinted;
        // Must come last, since Read uses the fields set above. It runs just this once, so later
        // changes made elsewhere do not move the resting value.
        rest = Read();
    }

    public TrackTarget Target { get; }
    public bool IsBound => transform is not null || (receiver is not null && member is not null) || tinted is not null;
    public bool Touched { get; private set; }

    /// <summary>Finds what the track drives under <paramref name="root"/>; an unbound result when nothing matches.</summary>
    public static PoseBinding Bind(Transform root, AnimationTrack track)
    {
        var at = Find(root, track.Path);
        if (at is null)
        {
            return new PoseBinding(track.Target, null, null, null, null);
        }

        switch (track.Target)
        {
            case TrackTarget.Float:
                // Components are tried in order, and the first with a usable float of that name
                // wins.
                foreach (var c in at.SceneObject.Components)
                {
                    if (Members.GetOrAdd((c.GetType(), track.Member), static k => FloatMember.Compile(k.Item1, k.Item2)) is { } m)
                    {
                        return new PoseBinding(track.Target, null, c, m, null);
                    }
                }

                return new PoseBinding(track.Target, null, null, null, null);
            case TrackTarget.Tint:
                return new PoseBinding(track.Target, null, null, null, at.SceneObject.GetComponent<ITinted>());
            default:
                return new PoseBinding(track.Target, at, null, null, null);
        }
    }

    private static Transform? Find(Transform root, string path) => string.IsNullOrEmpty(path) ? root : root.Find(path);

    public void Begin()
    {
        sum = Vector4.Zero;
        weight = 0f;
        Touched = false;
    }

    public void Add(ReadOnlySpan<float> sample, float w)
    {
        // Marked even at weight 0, so a clip that has just faded out still makes Apply write, and
        // its value goes back to rest.
        Touched = true;
        if (w <= 0f)
        {
            return;
        }

        Vector4 v;
        if (Target == TrackTarget.Rotation)
        {
            var q = Euler.ToRotation(sample[0], sample[1], sample[2]);
            v = new Vector4(q.X, q.Y, q.Z, q.W);
            // A quaternion and its negative are the same rotation. Without the flip, (0, 0, 0, 1)
            // and (0, 0, 0, -1) at half weight each would sum to zero instead of to that rotation.
            if (weight > 0f && Vector4.Dot(v, sum) < 0f)
            {
                v = -v;
            }
        }
        else
        {
            // Parts the track has no curve for become 0; a float track's value sits in X.
            v = new Vector4(sample[0], sample.Length > 1 ? sample[1] : 0f, sample.Length > 2 ? sample[2] : 0f, sample.Length > 3 ? sample[3] : 0f);
        }

        sum += v * w;
        weight += w;
    }

    public void Apply()
    {
        if (!Touched || !IsBound)
        {
            return;
        }

        var value = sum;
        // With a rest of 2, a sample of 10 at weight 0.25 gives 2.5 + 1.5 = 4. At full weight the
        // rest plays no part.
        if (weight < 1f)
        {
            var r = rest;
            if (Target == TrackTarget.Rotation && weight > 0f && Vector4.Dot(r, sum) < 0f)
            {
                r = -r;
            }

            value += r * (1f - weight);
        }
        else if (weight > 1f)
        {
            // Two tracks of one clip on the same value share a binding and bring the weight to 2:
            // samples 4 and 10 then average to 7.
            value /= weight;
        }

        Write(value);
    }

    private Vector4 Read()
    {
        switch (Target)
        {
            case TrackTarget.Position when transform is not null:
                return new Vector4(transform.LocalPosition, 0f);
            case TrackTarget.Scale when transform is not null:
                return new Vector4(transform.LocalScale, 0f);
            case TrackTarget.Rotation when transform is not null:
                var q = transform.LocalRotation;
                return new Vector4(q.X, q.Y, q.Z, q.W);
            case TrackTarget.Float when member is not null && receiver is not null:
                return new Vector4(member.Get(receiver), 0f, 0f, 0f);
            case TrackTarget.Tint when tinted is not null:
                return tinted.Tint;
            default:
                return Target == TrackTarget.Rotation ? new Vector4(0, 0, 0, 1) : Vector4.Zero;
        }
    }

    /// <summary>
    /// The accesses without null checks rely on Apply having tested IsBound, as Bind fills just the
    /// fields its target needs.
    /// </summary>
    private void Write(Vector4 v)
    {
        switch (Target)
        {
            case TrackTarget.Position:
                transform!.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TrackTarget.Scale:
                transform!.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TrackTarget.Rotation:
                // A weighted sum of differing unit quaternions is shorter than 1, so it is scaled
                // back to a valid rotation.
                transform!.LocalRotation = Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
                break;
            case TrackTarget.Float:
                member!.Set(receiver!, v.X);
                break;
            case TrackTarget.Tint:
                tinted!.Tint = v;
                break;
        }
    }

    /// <summary>Compiled access to a float field or property, found once per class and name.</summary>
    private sealed class FloatMember(Func<object, float> get, Action<object, float> set)
    {
        public Func<object, float> Get { get; } = get;
        public Action<object, float> Set { get; } = set;

        public static FloatMember? Compile(Type type, string name)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
            // A property is preferred to a field. Either must be exactly float and writable, and
            // letter case is ignored, so "intensity" finds Intensity.
            MemberInfo? found = type.GetProperty(name, flags) is { PropertyType: var pt, CanRead: true, CanWrite: true } p && pt == typeof(float)
                ? p
                : type.GetField(name, flags) is { FieldType: var ft, IsInitOnly: false } f && ft == typeof(float) ? f : null;
            if (found is null)
            {
                return null;
            }

            var obj = Expression.Parameter(typeof(object), "o");
            var value = Expression.Parameter(typeof(float), "v");
            // The cast from object lets one delegate type serve all classes, and the compiled
            // delegates avoid reflection and boxing on each pose.
            var access = Expression.MakeMemberAccess(Expression.Convert(obj, type), found);
            var get = Expression.Lambda<Func<object, float>>(access, obj).Compile();
            var set = Expression.Lambda<Action<object, float>>(Expression.Assign(access, value), obj, value).Compile();
            return new FloatMember(get, set);
        }
    }
}
