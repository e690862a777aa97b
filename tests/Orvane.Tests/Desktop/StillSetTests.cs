using System.Numerics;
using Orvane.Desktop.Rendering;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Desktop;

/// <summary>
/// The renderers whose picture is kept from frame to frame: only opaque ones that stood unchanged join,
/// and any change to one of them, or its going, must be told so that the kept picture is drawn again.
/// </summary>
public class StillSetTests
{
    private sealed class Scene
    {
        public readonly World World = new(seed: 1) { Strict = true };
        public readonly MeshBatches Batches = new();
        public readonly Camera Camera;
        public readonly MeshRenderer Ground, Tower, Creep;
        public readonly Mesh Box = new MeshBuilder().Box(Vector3.One, Colour.White).Build();
        public readonly Mesh Other = new MeshBuilder().Box(new Vector3(1, 2, 1), Colour.White).Build();

        public Scene()
        {
            Camera = World.Create("Camera").AddComponent<Camera>();
            Camera.Transform.Position = new Vector3(0, 8, -10);
            Camera.Transform.EulerAngles = new Vector3(40, 0, 0);
            Ground = Renderer("Ground", Vector3.Zero);
            Tower = Renderer("Tower", new Vector3(2, 0, 0));
            Creep = Renderer("Creep", new Vector3(-2, 0, 0));
        }

        public MeshRenderer Renderer(string name, Vector3 at)
        {
            var o = World.Create(name);
            o.Transform.Position = at;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = Box;
            return r;
        }

        /// <summary>Frames of drawing with the creep walking; the last frame's still set changes, if any.</summary>
        public bool Frames(int count, bool keepStill = true)
        {
            var changed = false;
            for (var i = 0; i < count; i++)
            {
                Creep.Transform.Position += new Vector3(0, 0, 0.01f);
                World.Frame(0.02);
                Batches.Gather(World, ViewSetup.For(Camera, 320, 200), 0f, 0f, keepStill: keepStill);
                changed = Batches.StillChanged;
            }

            return changed;
        }

        public bool IsStill(MeshRenderer r) => Holds(Batches.StillOpaque, r);

        public bool IsMoving(MeshRenderer r) => Holds(Batches.Opaque, r) || Holds(Batches.Transparent, r);

        private static bool Holds(IReadOnlyList<MeshBatches.Group> groups, MeshRenderer r)
        {
            var m = r.Transform.LocalToWorld;
            return groups.Any(g => At(g.OpaqueData, g.OpaqueCount, m) || At(g.TransparentData, g.TransparentCount, m));
        }

        private static bool At(float[] data, int count, Matrix4x4 m)
        {
            for (var i = 0; i < count; i++)
            {
                if (MathF.Abs(data[i * 20 + 12] - m.M41) < 1e-5f && MathF.Abs(data[i * 20 + 14] - m.M43) < 1e-5f)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>Frames until the still set has settled: everything unchanged for long enough has joined.</summary>
        public void Settle()
        {
            Frames(MeshBatches.StillAfterFrames + MeshBatches.JoinEveryFrames + 1);
            Assert.False(Frames(1));
        }
    }

    [Fact]
    public void What_stands_still_joins_once_and_what_walks_never_does()
    {
        var s = new Scene();
        Assert.False(s.Frames(MeshBatches.StillAfterFrames - 1));
        Assert.Equal(0, s.Batches.StillCount);

        var joined = Enumerable.Range(0, 3).Count(_ => s.Frames(1));
        Assert.Equal(1, joined);
        Assert.True(s.IsStill(s.Ground) && s.IsStill(s.Tower));
        Assert.True(s.IsMoving(s.Creep) && !s.IsStill(s.Creep));

        // A long quiet stretch draws nothing again.
        Assert.Equal(0, Enumerable.Range(0, 200).Count(_ => s.Frames(1)));
        Assert.Equal(2, s.Batches.StillCount);
    }

    public static TheoryData<string> Changes() => ["moved", "turned", "tinted", "faded", "swapped mesh", "mesh rebuilt", "switched off", "destroyed", "shadow off"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_a_still_thing_is_told_and_takes_it_out(string change)
    {
        var s = new Scene();
        s.Settle();
        var t = s.Tower;
        switch (change)
        {
            case "moved": t.Transform.Position += new Vector3(0.001f, 0, 0); break;
            case "turned": t.Transform.EulerAngles = new Vector3(0, 5, 0); break;
            case "tinted": t.Tint = Colour.FromHex("#FF8080"); break;
            case "faded": t.Alpha = 0.5f; break;
            case "swapped mesh": t.Mesh = s.Other; break;
            case "mesh rebuilt": t.Mesh!.SetData([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], [Colour.White, Colour.White, Colour.White], [0, 1, 2]); break;
            case "switched off": t.Enabled = false; break;
            case "destroyed": s.World.Destroy(t.SceneObject); break;
            case "shadow off": t.CastShadows = false; break;
        }

        Assert.True(s.Frames(1), change);
        Assert.False(s.IsStill(t), change);
        var gone = change is "switched off" or "destroyed";
        Assert.Equal(!gone, s.IsMoving(t));
        if (change != "mesh rebuilt")
        {
            // The ground shares the rebuilt mesh and so leaves with it.
            Assert.True(s.IsStill(s.Ground), change);
        }

        // Once it has changed while still, it stays with the moving things however long it then rests.
        Assert.False(s.Frames(2 * (MeshBatches.StillAfterFrames + MeshBatches.JoinEveryFrames)), change);
        Assert.False(s.IsStill(t), change);
    }

    [Fact]
    public void A_newcomer_joins_after_resting_and_another_view_leaves_the_set_alone()
    {
        var s = new Scene();
        s.Settle();
        var rock = s.Renderer("Rock", new Vector3(0, 0, 3));
        Assert.False(s.Frames(1));
        Assert.True(s.IsMoving(rock));

        // A picture from elsewhere, with every renderer in it and none still, changes nothing kept.
        s.Batches.Gather(s.World, ViewSetup.For(s.Camera, 64, 64), 0f, 0f, keepStill: false);
        Assert.Empty(s.Batches.StillOpaque);
        Assert.True(s.IsMoving(s.Tower) && s.IsMoving(s.Ground));

        var joined = Enumerable.Range(0, MeshBatches.StillAfterFrames + MeshBatches.JoinEveryFrames).Count(_ => s.Frames(1));
        Assert.Equal(1, joined);
        Assert.True(s.IsStill(rock) && s.IsStill(s.Tower) && s.IsStill(s.Ground));
    }

    [Fact]
    public void Forgetting_the_still_set_starts_it_over()
    {
        var s = new Scene();
        s.Settle();
        s.Batches.ForgetStill();
        s.Batches.Gather(s.World, ViewSetup.For(s.Camera, 320, 200), 0f, 0f, keepStill: false);
        Assert.Empty(s.Batches.StillOpaque);

        // Kept again, each renderer must stand its full time once more before it joins.
        Assert.False(s.Frames(MeshBatches.StillAfterFrames - 1));
        Assert.Equal(0, s.Batches.StillCount);
        Assert.Equal(1, Enumerable.Range(0, 3).Count(_ => s.Frames(1)));
        Assert.True(s.IsStill(s.Ground) && s.IsStill(s.Tower));
    }
}
