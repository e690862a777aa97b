/*
 * Holds the creep models to what play needs of them: named parts and animator states, sizes that
 * rank by strength, damage marks, hit and death animations, and a walk that matches the ground
 * speed. The first tests measure freshly built templates through ModelMeasure. The animation tests
 * instantiate a creep in a world, set animator parameters and step frames of fixed length, so each
 * result depends on the number of frames run before it is read.
 */
using System.Numerics;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Content.Models;

public class CreepModelTests
{
    [Fact]
    public void Every_creep_has_a_body_damage_marks_and_the_states_the_rules_use_within_budget()
    {
        foreach (var (name, build) in CreepModels.All)
        {
            var creep = build();
            Assert.NotNull(ModelMeasure.Find(creep, "Body"));
            foreach (var mark in new[] { "Damage1", "Damage2" })
            {
                Assert.False(ModelMeasure.Find(creep, mark)!.ActiveSelf, $"{name}: {mark} starts hidden");
            }

            var controller = creep.GetComponent<Animator>()!.Controller!;
            foreach (var state in new[] { "Walk", "Hit", "Die" })
            {
                Assert.True(controller.IndexOf(state) >= 0, $"{name} lacks the state {state}");
            }

            // The count includes switched-off parts, so the hidden damage marks use up the budget
            // too.
            Assert.InRange(ModelMeasure.Triangles(creep), 100, name == "Boss" ? 1400 : 1000);
        }
    }

    [Fact]
    public void Size_tells_strength()
    {
        // The volume is that of the bounding box, a measure of how big a creep looks rather than
        // of its solid mesh.
        float Volume(SceneObject o)
        {
            var s = ModelMeasure.Size(o);
            return s.X * s.Y * s.Z;
        }

        var ranked = new[] { CreepModels.SplitterSmall(), CreepModels.Plain(), CreepModels.Tank(), CreepModels.Boss() };
        for (var i = 1; i < ranked.Length; i++)
        {
            Assert.True(Volume(ranked[i]) > Volume(ranked[i - 1]), $"{ranked[i].Name} should look stronger than {ranked[i - 1].Name}");
        }

        Assert.True(Volume(CreepModels.Splitter()) > 2 * Volume(CreepModels.SplitterSmall()), "a splitter holds two small ones");
        // Extent leaves shadows out; one lying on the ground would otherwise pull the minimum
        // down.
        Assert.True(ModelMeasure.Extent(CreepModels.Flying()).Min.Y > 0.4f, "the flyer hovers");
    }

    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(0.6f, true, false)]
    [InlineData(0.2f, true, true)]
    public void Damage_marks_follow_the_health_left(float health, bool first, bool second)
    {
        var creep = CreepModels.Tank();
        // Starting from heavy damage makes the second call switch marks off as well as on: at
        // health 1 both must disappear again, at 0.6 only the second.
        CreepModels.ShowDamage(creep, 0.1f);
        CreepModels.ShowDamage(creep, health);
        Assert.Equal(first, ModelMeasure.Find(creep, "Damage1")!.ActiveSelf);
        Assert.Equal(second, ModelMeasure.Find(creep, "Damage2")!.ActiveSelf);
    }

    [Fact]
    public void A_hit_flashes_the_whole_creep_and_a_death_squashes_it_to_nothing()
    {
        var world = new World { Strict = true };
        var creep = world.Instantiate(CreepModels.Camouflaged());
        var animator = creep.GetComponent<Animator>()!;
        var tint = creep.GetComponent<ModelTint>()!;
        var skin = ModelMeasure.Find(creep, "Body")!.GetComponent<Orvane.Engine.Drawing.MeshRenderer>()!;
        // Half a second lets the creep settle into its walk before the hit.
        for (var i = 0; i < 30; i++)
        {
            world.Frame(1f / 60f);
        }

        Assert.Equal("Walk", animator.CurrentState.Name);
        Assert.True(skin.Tint.A < 0.6f, "the camouflaged creep is see-through");
        animator.SetTrigger("Hit");
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);
        Assert.True(tint.Tint.X > 1.5f && skin.Tint.R > 1.5f, "a hit brightens every part");
        Assert.True(skin.Tint.A < 0.6f, "and keeps it see-through");

        // Death is requested two frames after the hit, so it must take over even from a creep that
        // has just been struck.
        animator.SetBool("Destroyed", true);
        for (var i = 0; i < 40; i++)
        {
            world.Frame(1f / 60f);
        }

        Assert.Equal("Die", animator.CurrentState.Name);
        Assert.True(ModelMeasure.Find(creep, "Body")!.Transform.LocalScale.Y < 0.01f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.6f)]
    public void A_planted_foot_slides_back_under_the_body_as_fast_as_the_creep_walks(float speed)
    {
        foreach (var (name, build) in CreepModels.All)
        {
            var world = new World { Strict = true };
            var creep = world.Instantiate(build());
            // A creep without a left foot, such as one that does not step, has no stride to
            // measure.
            if (ModelMeasure.Find(creep, "FootL") is not { } foot)
            {
                continue;
            }

            var animator = creep.GetComponent<Animator>()!;
            animator.SetFloat("Speed", speed);
            const float dt = 1f / 240f;
            // One second of warm-up, so that the samples show the walk at the set speed and not
            // its start.
            for (var i = 0; i < 240; i++)
            {
                world.Frame(dt);
            }

            Assert.Equal("Walk", animator.CurrentState.Name);
            var ground = float.PositiveInfinity;
            var samples = new List<Vector3>();
            // Two seconds of samples. The lowest height is known only once they are all taken,
            // hence the second pass below.
            for (var i = 0; i < 480; i++)
            {
                world.Frame(dt);
                samples.Add(foot.Transform.LocalPosition);
                ground = MathF.Min(ground, samples[^1].Y);
            }

            // Over every stretch the foot spends on the ground, it moves back at the walking speed on average.
            float moved = 0, time = 0;
            for (var i = 1; i < samples.Count; i++)
            {
                // A step counts only when both of its ends are at the lowest height, within
                // 0.00001, which leaves out lifting, swinging and landing.
                if (samples[i].Y <= ground + 1e-5f && samples[i - 1].Y <= ground + 1e-5f)
                {
                    moved += samples[i].Z - samples[i - 1].Z;
                    time += dt;
                }
            }

            // Needs more than about 120 of the 479 steps on the ground, which also keeps the
            // division below away from zero.
            Assert.True(time > 0.5f, $"{name} keeps a foot down for part of each stride");
            // Backwards is negative Z, hence the sign. At speed 0.5 a planted foot should move
            // about -0.0021 a frame, and an average from 0.45 to 0.55 passes.
            Assert.InRange(-moved / time, speed * 0.9f, speed * 1.1f);
        }
    }
}
