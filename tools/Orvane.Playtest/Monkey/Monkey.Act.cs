using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Editor;
using Orvane.Content.Scenes.Versus;
using Orvane.Engine.Widgets;
using Orvane.Game.Versus;

namespace Orvane.Playtest.Monkey;

// What the monkey does next, and its way home.
internal sealed partial class Monkey
{
    /// <summary>Buttons that lead out of a screen towards the menu.</summary>
    private static readonly string[] OutWords = ["menu", "back", "leave", "start-tap"];

    /// <summary>Buttons that put a card, pop-up or panel aside without leaving.</summary>
    private static readonly string[] AsideWords = ["close", "popup-ok", "popup-no", "resume", "keep-card", "tutorial-next", "cancel", "continue"];

    /// <summary>One thing a player does, then the frames it takes.</summary>
    private void Act()
    {
        KeepLoopback();
        var r = rng.NextDouble();
        Trace?.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Frame} {scene} {r:0.0000} {world.Time.Now:0.00}"));
        switch (r)
        {
            case < 0.52:
                PressSomething();
                break;
            case < 0.62:
                DragSomething();
                break;
            case < 0.70:
                (rng.Next(3) == 0 ? (Action<System.Numerics.Vector2>)hands.Tap : hands.Click)(rng.Next(2) == 0 ? hands.AnyCell() : hands.AnyPoint());
                break;
            case < 0.75:
                hands.Key();
                break;
            case < 0.81:
                driver.Frames(rng.Next(1, 150));
                break;
            case < 0.83:
                hands.Wheel();
                break;
            case < 0.84:
                hands.Pinch(hands.AnyPoint());
                break;
            case < 0.86:
                hands.Resize();
                break;
            case < 0.90:
                TypeSomething();
                break;
            case < 0.92:
                // The machine keeps another pace: a fast screen, a slow one, a hitch.
                double[] paces = [1.0 / 30, 1.0 / 60, 1.0 / 144, 1.0 / 20, 0.1, 0.5];
                driver.FrameSeconds = paces[rng.Next(paces.Length)];
                break;
            case < 0.923:
                // Closed and started again; now and then straight into the versus lobby, as its own start does.
                Restart(rng.Next(3) == 0 ? VersusLobbyScene.Scene : MenuScene.Name);
                break;
            case < 0.96 when scene == MapEditorScene.Scene:
                Editor();
                break;
            default:
                Watch();
                break;
        }

        if (SyncManager.Instance is { IsServer: true } sync && rng.Next(6) == 0)
        {
            peers.Join(sync);
        }
        else if (rng.Next(150) == 0)
        {
            peers.Drop();
        }
        else if (scene == VersusScene.Scene && rng.Next(4) == 0)
        {
            peers.Say(rng);
        }
    }

    private void PressSomething()
    {
        var all = hands.Pressable();
        if (all.Count == 0)
        {
            driver.Frames(rng.Next(1, 20));
            return;
        }

        var weights = all.Select(t => Weight(t.Name)).ToArray();
        var pick = rng.NextDouble() * weights.Sum();
        var i = 0;
        for (; i < all.Count - 1 && pick >= weights[i]; i++)
        {
            pick -= weights[i];
        }

        hands.Click(all[i].At);
        driver.Frames(rng.Next(0, 12));
    }

    /// <summary>How much more a button is pressed than any other: what reaches deep, more; what leaves, less.</summary>
    private double Weight(string name)
    {
        static bool Has(string name, params string[] words) => words.Any(name.Contains);
        return name switch
        {
            "start-wave" => 8,
            "quit" => 0.15,
            _ when name.StartsWith("build-", StringComparison.Ordinal) => 0.5,
            _ when Has(name, "card", "upgrade", "-open", "story-level", "free-level", "diff-", "map-", "road-", "save", "buy", "collect", "draw", "next", "restart", "speed", "fast", "versus-", "join-connect", "hero-", "perk", "hammer", "ability", "ultimate", "item-", "tab-", "play") => 4,
            _ when Has(name, "menu", "back", "leave", "close", "popup-no") => IsBattle ? 0.3 : 0.8,
            _ => 1,
        };
    }

    /// <summary>A tower carried from its button onto the board, or any press carried anywhere.</summary>
    private void DragSomething()
    {
        var all = hands.Pressable();
        var builds = all.Where(static t => t.Name.StartsWith("build-", StringComparison.Ordinal) || t.Name == "hero-side" || t.Name.StartsWith("item-", StringComparison.Ordinal)).ToList();
        var sliders = all.Where(static t => t.Object.GetComponent<Slider>() is not null || t.Object.GetComponentInParent<ScrollList>() is not null).ToList();
        if (builds.Count > 0 && rng.Next(4) != 0)
        {
            hands.Drag(builds[rng.Next(builds.Count)].At, hands.AnyCell());
        }
        else if (sliders.Count > 0 && rng.Next(2) == 0)
        {
            // A slider's knob or a list's content pulled some way to either side.
            var from = sliders[rng.Next(sliders.Count)].At;
            hands.Drag(from, from + new System.Numerics.Vector2((rng.NextSingle() - 0.5f) * 600, (rng.NextSingle() - 0.5f) * 600));
        }
        else
        {
            hands.Drag(hands.AnyPoint(), rng.Next(2) == 0 ? hands.AnyCell() : hands.AnyPoint());
        }

        driver.Frames(rng.Next(0, 15));
    }

    private void TypeSomething()
    {
        if (EventSystem.Of(world).Focused is not TextInput input)
        {
            var fields = hands.Pressable().Where(static t => t.Object.GetComponent<TextInput>() is not null).ToList();
            if (fields.Count > 0)
            {
                driver.ClickAt(fields[rng.Next(fields.Count)].At);
            }

            return;
        }

        // The join screen's address is this machine or nothing: no match leaves the machine.
        hands.Retype(input.SceneObject.Name == "join-address" ? (rng.Next(5) == 0 ? "" : "127.0.0.1") : hands.Words());
        if (rng.Next(2) == 0)
        {
            driver.Key(Orvane.Engine.Input.KeyCode.Return);
        }
    }

    /// <summary>In the editor, the road led the whole long way a map needs, as a patient player does; elsewhere nothing.</summary>
    private void Editor()
    {
        if (scene != MapEditorScene.Scene || driver.Cells is null)
        {
            return;
        }

        Press("tab-road");
        Press("road-start");

        foreach (var (row, col) in MapTour.Road.Take(rng.Next(3, MapTour.Road.Length + 1)))
        {
            if (driver.Cells.TryLocateCell(row, col, out var at))
            {
                driver.ClickAt(at);
            }
        }

        if (rng.Next(3) != 0 && hands.TryFind("road-finish", out var finish))
        {
            driver.ClickAt(finish.At);
        }

        // Named and saved, most times.
        if (rng.Next(3) != 0)
        {
            Press("tab-save");
            if (Press("map-name"))
            {
                hands.Retype(hands.Words());
            }

            Press("save");
        }
    }

    private static string Path(Orvane.Engine.Scenes.SceneObject? o)
    {
        var names = new List<string>();
        for (var t = o?.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        return string.Join(" < ", names);
    }

    private bool Press(string name)
    {
        if (!hands.TryFind(name, out var t))
        {
            return false;
        }

        driver.ClickAt(t.At);
        return true;
    }

    /// <summary>Calls the wave, runs it at speed and watches it play out for a while.</summary>
    private void Watch()
    {
        foreach (var name in new[] { "start-wave", "speed" })
        {
            if (rng.Next(3) != 0)
            {
                Press(name);
            }
        }

        driver.Frames(rng.Next(60, 900));
    }

    /// <summary>
    /// Back to the main menu by the interface alone: what leads out, else what puts things aside, else Escape
    /// or the pause button. A screen that none of it leaves is a fault.
    /// </summary>
    private void Home()
    {
        Homings++;
        var from = scene;

        // A match waits for the other device's message as long as it stays silent; the other player leaves instead.
        if (scene == VersusScene.Scene)
        {
            peers.Drop();
        }

        var seen = new SortedSet<string>(StringComparer.Ordinal);
        for (var step = 0; step < 150; step++)
        {
            // The versus lobby's scene is the menu with the lobby open.
            if (Shown("main-screen") && hands.TryFind("story-open", out _) && !Shown("loading-panel"))
            {
                return;
            }

            KeepLoopback();

            var all = hands.Pressable();
            seen.UnionWith(all.Select(static t => t.Name));
            var outs = all.Where(static t => OutWords.Any(t.Name.Contains)).ToList();
            var asides = all.Where(static t => AsideWords.Any(t.Name.Contains)).ToList();
            var cards = all.Where(static t => t.Name == "card" || t.Name == "pause").ToList();
            var r = rng.Next(10);
            if (outs.Count > 0 && r < 7)
            {
                hands.Click(outs[rng.Next(outs.Count)].At);
            }
            else if (asides.Count > 0 && r < 9)
            {
                hands.Click(asides[rng.Next(asides.Count)].At);
            }
            else if (cards.Count > 0 && r < 9)
            {
                hands.Click(cards[rng.Next(cards.Count)].At);
            }
            else if (outs.Count + asides.Count + cards.Count == 0 && all.Count > 0 && r < 7)
            {
                // Nothing says where it leads, as over an open list: anything is tried, as a player would.
                hands.Click(all[rng.Next(all.Count)].At);
            }
            else
            {
                driver.Key(Orvane.Engine.Input.KeyCode.Escape);
            }

            driver.Frames(rng.Next(5, 40));
        }

        var story = world.Find("story-open");
        var seenAs = story is null ? "missing" : $"active {story.ActiveInHierarchy}, at {(story.Transform as Orvane.Engine.Widgets.UiRect)?.ScreenRect}, under the pointer there: {Path(EventSystem.Of(world).Raycast((story.Transform as Orvane.Engine.Widgets.UiRect)?.ScreenRect.Center ?? default))}";
        throw new MonkeyFault($"no way back to the menu from {from} (now {scene}) in a {world.Screen.Width}x{world.Screen.Height} window, the story button {seenAs}: 150 presses of its back, close and menu buttons and Escape did not lead there; pressable on the way: {string.Join(", ", seen)}");
    }
}
