/*
 * Checks when a world runs the hooks of its components, from building and waking through frames to
 * deactivation, scene changes and disposal. Most tests give a Probe a journal and a label, drive
 * the world by hand, and compare the journal's "label.hook" lines in exact order. The journal only
 * grows, so a test clears it to look at a single phase. Nothing runs between the calls, so a line
 * that appears without a Frame call came from the call just made. Small private components supply
 * the awkward cases: a hook that throws, one that creates an object during destruction, and one
 * that switches others mid-frame.
 */
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Engine;

public class HookOrderTests
{
    [Fact]
    public void A_scene_builds_every_object_before_any_hook_and_runs_hooks_in_declaration_order()
    {
        var journal = new Journal();
        using var world = Worlds.New();
        var seenPeer = false;
        world.Batch(() =>
        {
            world.Add(new SceneObject("rules").With<Probe>(p => { p.journal = journal; p.label = "rules"; }));
            journal.Add("between");
            world.Add(new SceneObject("screen").With<Probe>(p => { p.journal = journal; p.label = "screen"; }));
            // Both objects are in the world by now, so a count of one, the "between" line alone,
            // proves that no create or enable hook ran inside the batch.
            seenPeer = journal.Lines.Count == 1;
        });

        Assert.True(seenPeer);
        // Once the batch ends, hooks go object by object: "rules" gets create and enable before
        // "screen" gets its create.
        Assert.Equal(["between", "rules.create", "rules.enable", "screen.create", "screen.enable"], journal.Lines);

        journal.Lines.Clear();
        world.Frame(0.02);
        // Within a frame the order turns round: each phase passes over both objects before the
        // next phase begins. A frame of 0.02 gives one step here.
        Assert.Equal(["rules.start", "screen.start", "rules.step", "screen.step", "rules.frame", "screen.frame"], journal.Lines);
    }

    [Fact]
    public void Deactivating_disables_and_destruction_waits_for_the_end_of_the_frame()
    {
        var journal = new Journal();
        using var world = Worlds.New();
        var parent = world.Add(new SceneObject("parent"));
        var child = new SceneObject("child").With<Probe>(p => { p.journal = journal; p.label = "child"; });
        world.Add(child, parent.Transform);
        // A frame of no length gets the start hook out of the way without a fixed step, so the
        // lines compared below hold neither.
        world.Frame(0.0);
        journal.Lines.Clear();

        parent.SetActive(false);
        Assert.Equal(["child.disable"], journal.Lines);
        parent.SetActive(true);
        Assert.Equal(["child.disable", "child.enable"], journal.Lines);

        world.Destroy(parent);
        // Destroy leaves the objects in place until the frame ends. The child still gets its frame
        // hook, and only then disable and destroy, though just its parent was named.
        Assert.True(child.Exists());
        world.Frame(0.0);
        Assert.False(child.Exists());
        Assert.False(parent.Exists());
        Assert.Equal(["child.disable", "child.enable", "child.frame", "child.disable", "child.destroy"], journal.Lines);
    }

    [Fact]
    public void A_copy_of_a_template_wakes_at_once_and_a_template_never_runs()
    {
        var journal = new Journal();
        using var world = Worlds.New();
        // Never added to the world, so the frame below must not reach it.
        var template = new SceneObject("tower").With<Probe>(p => { p.journal = journal; p.label = "tower"; });
        world.Frame(0.02);
        Assert.Empty(journal.Lines);

        // Outside a batch the copy wakes inside this call, with no frame needed. Its lines show
        // that the journal and label set on the template came over to it.
        world.Instantiate(template);
        Assert.Equal(["tower.create", "tower.enable"], journal.Lines);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_loop_goes_on_unless_strict()
    {
        // This world must not be strict at first, or the first frame would throw instead of
        // counting a failure.
        using var world = new World();
        var failures = 0;
        world.HookFailed += _ => failures++;
        var journal = new Journal();
        world.Add(new SceneObject("bad").With<Thrower>());
        // Added after "bad", so its frame line proves that the loop went on past the exception.
        world.Add(new SceneObject("good").With<Probe>(p => { p.journal = journal; p.label = "good"; }));
        world.Frame(0.0);
        Assert.Equal(1, failures);
        Assert.Contains("good.frame", journal.Lines);

        world.Strict = true;
        // In strict mode the same failure leaves Frame, wrapped in a HookException.
        Assert.Throws<HookException>(() => world.Frame(0.0));
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_copy_placed_under_an_inactive_parent_runs_no_hook_until_the_parent_wakes()
    {
        var journal = new Journal();
        using var world = Worlds.New();
        var parent = world.Create("pool");
        // The parent has to be off before the copy is made, or the copy would wake at once.
        parent.SetActive(false);
        var template = new SceneObject("shot").With<Probe>(p => { p.journal = journal; p.label = "shot"; });

        var copy = world.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent.Transform);

        Assert.Empty(journal.Lines);
        // The transform is set although no hook has run yet.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        parent.SetActive(true);
        // The create hook was held back too, not just enable. Both run inside SetActive.
        Assert.Equal(["shot.create", "shot.enable"], journal.Lines);
    }

    [Fact]
    public void While_a_scene_is_built_a_component_added_to_a_surviving_object_wakes_at_once()
    {
        var journal = new Journal();
        using var world = Worlds.New();
        var manager = world.Create("manager");
        world.KeepAcrossScenes(manager);
        world.Batch(() =>
        {
            manager.AddComponent(new Probe { journal = journal, label = "late" });
            // The check sits inside the batch on purpose: after it, late hooks would look the same
            // as immediate ones.
            Assert.Equal(["late.create", "late.enable"], journal.Lines);
        });
    }

    [Fact]
    public void What_a_hook_leaves_behind_while_its_scene_is_torn_down_goes_with_that_scene()
    {
        // Scene "b" builds nothing, so an object found after the switch can only be a leftover of
        // "a".
        var scenes = new SceneCatalog().Add("a", w => w.Add(new SceneObject("litter-maker").With<Litterer>())).Add("b", _ => { });
        using var world = new World(scenes) { Strict = true };
        world.LoadSceneNow("a");
        world.LoadScene("b");
        // By the end of this frame "a" must be gone, together with the object its destroy hook
        // created on the way out.
        world.Frame(0.02);

        Assert.Null(world.Find("litter"));
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void A_world_let_go_takes_down_every_object_with_its_hooks_survivors_and_litter_included()
    {
        var journal = new Journal();
        // No using here: the test disposes of the world itself and then looks at what is left.
        var world = Worlds.New();
        var kept = world.Create("kept");
        kept.AddComponent(new Probe { journal = journal, label = "kept" });
        world.KeepAcrossScenes(kept);
        world.Create("litter-maker").AddComponent<Litterer>();
        world.Frame(0.02);

        world.Dispose();

        // The earlier lines come from waking and from the frame, so just the last two are
        // compared.
        Assert.Equal(["kept.disable", "kept.destroy"], journal.Lines[^2..]);
        Assert.Empty(world.Roots);
    }

    private sealed class Litterer : Component
    {
        /// <summary>
        /// Creates a new object while its own is being destroyed, so World must still be set at
        /// this point.
        /// </summary>
        protected internal override void OnDestroy() => World!.Create("litter");
    }

    [Fact]
    public void Objects_switched_off_and_on_within_frames_keep_their_places_in_the_order()
    {
        var journal = new Journal();
        using var world = Worlds.New();
        // Added first, so its frame hook runs before those of "a" to "d" and can change them
        // within the same frame.
        var switcher = world.Add(new SceneObject("switch").With<Switcher>()).GetComponent<Switcher>()!;
        var objects = new[] { "a", "b", "c", "d" }
            .Select(n => world.Add(new SceneObject(n).With<Probe>(p => { p.journal = journal; p.label = n; })))
            .ToArray();
        var (a, c, d) = (objects[0], objects[2], objects[3]);

        // While the frame hooks run, "c" is switched off and "a" on: "c" misses this frame, "a" waits for the next.
        a.SetActive(false);
        switcher.during = () => { c.SetActive(false); a.SetActive(true); };
        world.Frame(0.0);
        d.SetActive(false);
        d.SetActive(true);
        // "c" is switched on after "d", so an order by time of enabling would put "d" first. The
        // expected order is still that of adding.
        c.SetActive(true);
        world.Frame(0.0);

        var frames = journal.Lines.Where(l => l.EndsWith(".frame", StringComparison.Ordinal)).ToList();
        // The first two lines are the first frame, b and d. The other four are the second, with
        // all objects back in place.
        Assert.Equal(["b.frame", "d.frame", "a.frame", "b.frame", "c.frame", "d.frame"], frames);
    }

    private sealed class Switcher : Component
    {
        public Action? during;

        protected internal override void OnFrame()
        {
            during?.Invoke();
            // Cleared after use, so the switching happens in the first frame only.
            during = null;
        }
    }
}
