/*
 * Checks road pieces, the camp, the effects and the gallery by building them and inspecting the
 * resulting objects. The two road tests hang a piece under an empty cell at the origin, turn it 90
 * degrees about X and judge its vertices in the cell's space. The last test runs world frames
 * instead, since a flinch or an effect only plays out as time passes.
 */
using System.Numerics;
using Orvane.Content.Models;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Content.Models;

public class BoardModelTests
{
    [Fact]
    public void Road_pieces_laid_as_road_laying_turns_them_lie_flat_within_their_cell()
    {
        foreach (var piece in RoadModels.Pieces())
        {
            var laid = new SceneObject("Cell");
            piece.Transform.SetParent(laid.Transform, worldPositionStays: false);
            piece.Transform.LocalRotation = Euler.ToRotation(90, 0, 0);
            // Measured from the cell, because Extent maps vertices into the space of the object it
            // is given: measuring the piece itself would cancel the turn just made.
            var (min, max) = ModelMeasure.Extent(laid);
            Assert.InRange(max.Y, 0.05f, 0.12f);
            Assert.True(min.Y > -0.01f, $"{piece.Name} reaches below the ground");
            // A cell is one unit square centred on the origin, so a piece may reach 0.5 each way;
            // the extra 0.001 absorbs rounding.
            Assert.True(max.X <= 0.501f && min.X >= -0.501f && max.Z <= 0.501f && min.Z >= -0.501f, $"{piece.Name} spills out of its cell");
        }
    }

    [Fact]
    public void A_corner_runs_from_the_side_up_the_board_to_the_left_side()
    {
        var laid = new SceneObject("Cell");
        var corner = RoadModels.Corner();
        corner.Transform.SetParent(laid.Transform, worldPositionStays: false);
        corner.Transform.LocalRotation = Euler.ToRotation(90, 0, 0);
        var points = new List<Vector3>();
        var renderer = corner.GetComponentInChildren<MeshRenderer>()!;
        var m = renderer.Transform.LocalToWorld;
        points.AddRange(renderer.Mesh!.Positions.Select(p => Vector3.Transform(p, m)));

        // Road meets the whole width of the top and left sides, none of the bottom or right ones, and leaves the far corner to the grass.
        Assert.Contains(points, p => p.Z > 0.49f && p.X > 0.3f);
        Assert.Contains(points, p => p.X < -0.49f && p.Z < -0.3f);
        // Only the middle 0.4 of the bottom and right edges must be empty, since road filling the
        // left and top sides may itself have vertices at the ends of those edges.
        Assert.DoesNotContain(points, p => p.Z < -0.49f && MathF.Abs(p.X) < 0.2f);
        Assert.DoesNotContain(points, p => p.X > 0.49f && MathF.Abs(p.Z) < 0.2f);
        Assert.DoesNotContain(points, p => p.X > 0.3f && p.Z < -0.3f);
    }

    [Fact]
    public void The_camp_flinches_and_every_effect_and_the_gallery_build()
    {
        var world = new World { Strict = true };
        var camp = world.Instantiate(RoadModels.EndCamp());
        world.Frame(0.02f);
        camp.GetComponent<Orvane.Engine.Animation.Animator>()!.SetTrigger("Flinch");
        // The trigger takes effect as frames run, and the flinch must still be the current state
        // 0.04 seconds later.
        world.Frame(0.02f);
        world.Frame(0.02f);
        Assert.Equal("Flinch", camp.GetComponent<Orvane.Engine.Animation.Animator>()!.CurrentState.Name);

        SceneObject[] effects =
        [
            EffectModels.CannonBall(), EffectModels.Rocket(), EffectModels.IceShard(), EffectModels.Bolt(), EffectModels.ChainLine(),
            EffectModels.HitFlash(), EffectModels.DeathBurst(), EffectModels.CoinPop(), EffectModels.EnergyDrop(), EffectModels.BuildDust(),
            EffectModels.RangeRing(2f), EffectModels.SelectionMarker(), RoadModels.StartGate(),
        ];
        foreach (var e in effects)
        {
            world.Instantiate(e);
        }

        var chain = world.Instantiate(EffectModels.ChainLine());
        EffectModels.Zigzag(chain, Vector3.Zero, new Vector3(3, 0, 0), seed: 1);
        var line = chain.GetComponent<LineRenderer>()!;
        Assert.True(line.PositionCount > 4);
        Assert.Equal(Vector3.Zero, line.Points[0]);
        Assert.Equal(new Vector3(3, 0, 0), line.Points[^1]);

        // Thirty frames make one second of effect time. Nothing is asserted about it, so an effect
        // fails here only by throwing.
        for (var i = 0; i < 30; i++)
        {
            world.Frame(1f / 30f);
        }

        // A separate world, so that the camera found can only be one the gallery brought.
        var gallery = new World { Strict = true };
        ModelGallery.Build(gallery);
        gallery.Frame(0.1f);
        Assert.NotNull(Camera.MainOf(gallery));
    }
}
