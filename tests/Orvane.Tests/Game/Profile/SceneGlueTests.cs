/*
 * Exercises the small components that tie scene objects to events: delays, page turning, channel
 * listeners and the stored-key check. The tests add components to a bare World, then call their
 * methods, run frames or switch objects on and off, and read what the listeners collected.
 * KeyValueStore.Shared is static, so the test that sets it must also clear it.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Game.Profile.Events;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Game.Profile;

public sealed class SceneGlueTests : IDisposable
{
    private readonly World world = new(seed: 1) { Strict = true };

    public void Dispose() => world.Dispose();

    [Fact]
    public void Delays_run_in_real_time_each_on_its_own_and_once_only_when_asked()
    {
        var fired = new List<double>();
        var each = world.Create("Each").AddComponent(new DelayEvents { duration = 0.5f });
        var once = world.Create("Once").AddComponent(new DelayEvents { duration = 0.5f, onlyOnce = true });
        each.OnReadyEvent.Add(() => fired.Add(Math.Round(world.Time.RealTime, 2)));
        once.OnReadyEvent.Add(() => fired.Add(-1));
        // Scaled time stands still from here on, so a delay that counted it would not fire at all.
        world.Time.Scale = 0f;

        for (var i = 0; i < 3; i++)
        {
            each.Trigger();
            once.Trigger();
            world.Frame(0.1);
        }

        for (var i = 0; i < 10; i++)
        {
            world.Frame(0.1);
        }

        // The triggers come at 0, 0.1 and 0.2, so with a delay of 0.5 they fire at 0.5, 0.6 and
        // 0.7. Order sorts the list, so -1 coming first shows only that the once-only delay fired
        // a single time, not when.
        Assert.Equal([-1, 0.5, 0.6, 0.7], fired.Order());
    }

    [Fact]
    public void Pages_past_the_last_keep_it_shown_and_a_counter_still_past_the_end_shows_none()
    {
        SceneObject[] pages = [world.Create("P0"), world.Create("P1")];
        var logic = world.Create("Pages").AddComponent(new PageLogic { pages = pages });
        var finished = 0;
        logic.OnPageFinished.Add(() => finished++);

        logic.Next();
        logic.Next();
        logic.Next();
        // With two pages the counter goes 1, 2, 3; the last two steps each report the end and
        // leave P1 showing.
        Assert.Equal((2, 3, false, true), (finished, logic.currentPage, pages[0].ActiveSelf, pages[1].ActiveSelf));

        // The counter drops from 3 to 2, still past the last index 1, so P1 is hidden; the next
        // Prev reaches 1 and shows it again.
        logic.Prev();
        Assert.False(pages[1].ActiveSelf);
        logic.Prev();
        Assert.True(pages[1].ActiveSelf);
    }

    [Fact]
    public void A_listener_answers_its_channel_only_while_enabled_and_a_stored_key_is_looked_at_each_time()
    {
        using var folder = new TempFolder();
        KeyValueStore.Shared = new KeyValueStore(folder.Path);
        try
        {
            var channel = new GameEvent();
            var heard = new List<string>();
            var listener = world.Create("Listener").AddComponent(new GameEventListener { gameEvent = channel });
            var numbers = world.Create("Numbers").AddComponent(new GameEventIntListener { gameEvent = channel });
            listener.OnEventTriggered.Add(() => heard.Add("plain"));
            numbers.OnEventTriggered.Add(i => heard.Add($"int {i}"));
            var key = world.Create("Key");
            // Switched off before the helper is added, so that the first check waits for
            // SetActive(true) further down, after the channel events.
            key.SetActive(false);
            var helper = key.AddComponent(new StoredKeyHelper { keyID = "IP" });
            helper.HasKeyEvent.Add(() => heard.Add("has"));
            helper.KeyDoNotExistsEvent.Add(() => heard.Add("none"));

            channel.Trigger();
            channel.TriggerInt(4);
            listener.SceneObject.SetActive(false);
            channel.Trigger();
            key.SetActive(true);
            key.SetActive(false);
            KeyValueStore.Shared.SetString("IP", "192.168.1.2");
            key.SetActive(true);

            Assert.Equal(["plain", "int 4", "none", "has"], heard);
        }
        finally
        {
            // Runs even when an assertion fails, so later tests don't meet a store whose folder is
            // gone.
            KeyValueStore.Shared = null!;
        }
    }
}
