/*
 * Runs versus matches between pairs of child processes and judges them by the events each child
 * reports. Run plays three pairs in turn through Pair.Play, which feeds both children's events
 * into one queue, tells the other side to join once one is hosting, and checks a wave start or end
 * as soon as both sides have reported it. What was told stays in the Pair, where the Expect
 * methods afterwards look for what that scenario had to show. Failed checks are gathered as text
 * rather than thrown, and one fault is enough for exit code 1. CreateSide is the entry point of a
 * child process.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvane.Game.Profile.Menus;

namespace Orvane.Playtest.VersusMatch;

/// <summary>
/// The versus match between two devices, as two processes of this tool that meet on loopback through the
/// menu's host and join screens and play through the interface: a match to a win and a loss with mazes,
/// upgrades, boosts and mercenaries, then the rematch with the roles swapped; a draw into sudden death;
/// and a match whose guest is killed mid-wave. At every wave start each side must show exactly the
/// other's towers and route, and after every wave the two lives must add up to twice the starting life.
/// </summary>
internal static class VersusCommand
{
    /// <summary>
    /// Limit for a whole pair, rematch included, not for a single event: Play waits only for what
    /// is left of it.
    /// </summary>
    private const double PairSeconds = 150;

    public static Command Create()
    {
        var command = new Command("versus", "Play versus matches between two processes over loopback and check what each side sees");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>One side, started by <see cref="Create"/>'s command: the matches to play, each "host:plan" or "guest:plan".</summary>
    public static Command CreateSide()
    {
        var matches = new Option<string>("--matches") { Description = "The matches, as host:plan or guest:plan, comma-separated", Required = true };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("versus-side", "One device of a versus match (started by the versus command)") { matches, seed };
        command.Hidden = true;
        command.SetAction(parsed =>
        {
            // "host:maze,guest:weak" becomes (true, "maze"), (false, "weak"), played in that
            // order. Any first word other than "host" counts as guest.
            var list = parsed.GetValue(matches)!.Split(',').Select(static m => m.Split(':')).Select(static p => (p[0] == "host", p[1])).ToList();
            // SidePlan.For answers an unknown plan with an idle turn, so a misspelt name would
            // play on without building; it is refused here before a side is started.
            if (list.Any(static m => !SidePlan.Names.Contains(m.Item2)))
            {
                throw new PlaytestException($"a side plays one of {string.Join(", ", SidePlan.Names)}");
            }

            using var side = new Side(parsed.GetValue(seed));
            side.Run(list);
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Plays the pairs one after another, and a fault in one does not stop the next. The Expect
    /// methods are iterators, so their checks and console lines run only while AddRange enumerates
    /// them.
    /// </summary>
    private static int Run()
    {
        var clock = Stopwatch.StartNew();
        var faults = new List<string>();

        // One side keeps the maze plan through both matches and only its role changes, so it is
        // expected to win first as host and then as guest.
        var first = Pair.Play("win", ("A", "host:maze,guest:maze"), ("B", "guest:weak,host:weak"), kill: false);
        faults.AddRange(first.Faults);
        faults.AddRange(Expect.Won(first, 1, "A", "B", "win"));
        faults.AddRange(Expect.Won(first, 2, "A", "B", "rematch"));
        faults.AddRange(Expect.Swapped(first));
        faults.AddRange(Expect.Exercised(first, 1, "A"));

        // Neither plan shoots, so the lives should stay level until "even-lead" buys three
        // mercenaries in wave 11, which is what should let the host win.
        var draw = Pair.Play("draw", ("C", "host:even-lead"), ("D", "guest:even"), kill: false);
        faults.AddRange(draw.Faults);
        faults.AddRange(Expect.SuddenDeath(draw));
        faults.AddRange(Expect.Won(draw, 1, "C", "D", "draw"));

        // Play kills the second side it is given, so the guest goes second and the host is the one
        // left to examine.
        var killed = Pair.Play("killed", ("E", "host:weak"), ("F", "guest:weak"), kill: true);
        faults.AddRange(killed.Faults);
        faults.AddRange(Expect.ToldDisconnected(killed, "E"));

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"versus: 3 pairs of processes, {first.Waves + draw.Waves + killed.Waves} waves in {clock.Elapsed.TotalSeconds:0} s"));
        foreach (var f in faults)
        {
            Console.WriteLine($"versus fault: {f}");
        }

        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Two sides run to the end of their matches; what each told, and what did not agree.</summary>
    internal sealed class Pair
    {
        /// <summary>
        /// Events waiting for their counterpart, by match, wave and kind, then by side name. The
        /// match number keeps wave 1 of the rematch apart from wave 1 of the first match.
        /// </summary>
        private readonly Dictionary<(int M, int W, string Kind), Dictionary<string, SideEvent>> waves = [];

        private Pair(string label) => Label = label;

        public string Label { get; }

        public List<string> Faults { get; } = [];

        /// <summary>
        /// Each side's events in the order they were taken from the queue. Play creates both lists
        /// before its loop, and the lookups here and in Expect index by name without checking.
        /// </summary>
        public Dictionary<string, List<SideEvent>> Told { get; } = [];

        /// <summary>
        /// Counts waves whose end both sides have told, so a wave cut short by the kill is left
        /// out.
        /// </summary>
        public int Waves { get; private set; }

        /// <summary>
        /// Handles the events of both children on one thread, so the pair's lists need no locking.
        /// It returns the pair even after a timeout, with the faults and events gathered so far.
        /// </summary>
        public static Pair Play(string label, (string Name, string Matches) a, (string Name, string Matches) b, bool kill)
        {
            var pair = new Pair(label);
            // Declared before the children so that it is disposed after them, since they are given
            // it to report into.
            using var events = new BlockingCollection<(Child, SideEvent?)>();
            // The label's length gives the same seeds on each run, and different ones for the two
            // sides: "win" gives 3 and 4, "killed" 6 and 7.
            var seed = label.Length;
            using var one = new Child(a.Name, a.Matches, seed, events);
            using var two = new Child(b.Name, b.Matches, seed + 1, events);
            pair.Told[one.Name] = [];
            pair.Told[two.Name] = [];
            var clock = Stopwatch.StartNew();
            var running = 2;
            while (running > 0)
            {
                // After 140 s the wait is at most 10 s. The floor of 0.1 s keeps the timeout from
                // going negative once the limit has passed, and events already queued are still
                // taken.
                if (!events.TryTake(out var item, TimeSpan.FromSeconds(Math.Max(0.1, PairSeconds - clock.Elapsed.TotalSeconds))))
                {
                    pair.Faults.Add($"{label}: the sides did not finish in {PairSeconds} s; {a.Name}: {Last(pair, a.Name)}; {b.Name}: {Last(pair, b.Name)}");
                    break;
                }

                var (child, ev) = item;
                var other = child == one ? two : one;
                // A null event means the child has ended; the loop runs until both have. Unless it
                // was killed on purpose, a side must have exited with code 0 and have told "done"
                // last, so stopping early with code 0 is a fault too.
                if (ev is null)
                {
                    running--;
                    if (!child.Killed && (child.ExitCode != 0 || pair.Told[child.Name].LastOrDefault()?.Kind != "done"))
                    {
                        pair.Faults.Add($"{label}: side {child.Name} stopped with code {child.ExitCode}:\n{child.Tail}");
                    }

                    continue;
                }

                pair.Told[child.Name].Add(ev);
                // The guest joins only on this signal, so it does not look for a match before
                // there is one. Either child may be hosting, which lets the same branch serve the
                // rematch with the roles swapped.
                if (ev.Kind == "hosting" && !other.HasExited)
                {
                    other.Tell("join");
                }
                else if (ev.Kind is "start" or "end" && pair.Both(child.Name, ev) is { } both)
                {
                    pair.Check(ev.Kind, ev.Int("m"), ev.Int("w"), both);
                    // The kill comes after the check, so the wave start is still compared, and
                    // only once both sides have told that start, so the wave is running on both.
                    // The last condition keeps it to a single kill.
                    if (kill && ev.Kind == "start" && !two.Killed)
                    {
                        Console.WriteLine($"versus {label}: killing the guest {two.Name} (pid {two.Pid}) in the middle of wave {ev.Int("w")}");
                        two.Kill();
                    }
                }
            }

            return pair;
        }

        /// <summary>The host's and the guest's event of a wave, once both have told it.</summary>
        private (SideEvent Host, SideEvent Guest)? Both(string name, SideEvent ev)
        {
            var key = (ev.Int("m"), ev.Int("w"), ev.Kind);
            if (!waves.TryGetValue(key, out var told))
            {
                waves[key] = told = [];
            }

            // The first side to tell a wave gets null back and the second gets the pair, so the
            // check waits for the slower side whichever that is.
            told[name] = ev;
            if (told.Count < 2)
            {
                return null;
            }

            // The roles come from the "match" events, so the host must have told its own before a
            // wave event is paired; without it First throws.
            var host = told.Keys.First(n => Role(n, ev.Int("m")) == "host");
            var guest = told.Keys.First(n => n != host);
            return (told[host], told[guest]);
        }

        /// <summary>
        /// The role the side told for that match, or an empty string if it has not told one yet.
        /// </summary>
        public string Role(string name, int match) => Told[name].FirstOrDefault(e => e.Kind == "match" && e.Int("m") == match)?["role"] ?? "";

        public SideEvent? Match(string name, int match) => Told[name].FirstOrDefault(e => e.Kind == "match" && e.Int("m") == match);

        /// <summary>
        /// Compares the two sides' reports of one wave: towers and routes at its start, lives at
        /// its end. Faults are added to the pair, and the count taken beforehand tells whether the
        /// printed line is marked as a fault.
        /// </summary>
        private void Check(string kind, int m, int w, (SideEvent Host, SideEvent Guest) e)
        {
            var line = $"versus {Label} match {m} wave {w,2}";
            var before = Faults.Count;
            if (kind == "start")
            {
                // Runs the comparison both ways, since either side may show the other wrongly
                // while its own view is shown correctly.
                foreach (var (me, them, who) in new[] { (e.Host, e.Guest, "host"), (e.Guest, e.Host, "guest") })
                {
                    if (me["seen"] != them["own"])
                    {
                        Faults.Add($"{line}: the {who} shows the other's towers as {me["seen"]}, but they are {them["own"]}");
                    }

                    // "-" stands for an empty route. Two empty routes would compare as equal, so a
                    // missing one is refused separately.
                    if (me["seenroute"] != them["route"] || them["route"] == "-")
                    {
                        Faults.Add($"{line}: the {who} shows the other's route as {me["seenroute"]}, but it is {them["route"]}");
                    }
                }

                // Mercenaries are reported by the side they come at, so what the host sends is
                // read from the guest's event and the other way round.
                Console.WriteLine($"{line} start: host {SideEvent.Count(e.Host["own"])} towers, boost {e.Host["boost"]}, sends {e.Guest["mercenaries"]} | guest {SideEvent.Count(e.Guest["own"])} towers, boost {e.Guest["boost"]}, sends {e.Host["mercenaries"]}{(Faults.Count > before ? "  FAULT" : "  each sees the other's towers and route")}");
            }
            else
            {
                Waves++;
                // With a starting life of 20 the two must add up to 40 after each wave, such as 17
                // and 23: what one side loses the other gains.
                var twice = 2 * (Match(Told.Keys.First(n => Role(n, m) == "host"), m)?.Int("life") ?? 0);
                if (e.Host.Int("life") + e.Guest.Int("life") != twice)
                {
                    Faults.Add($"{line}: the lives {e.Host.Int("life")} and {e.Guest.Int("life")} do not add up to {twice}");
                }

                // The sum can be right while a screen is wrong, so the life each side shows for
                // its opponent is also compared with what the opponent reports.
                if (e.Host["shown"] != e.Guest["life"] || e.Guest["shown"] != e.Host["life"])
                {
                    Faults.Add($"{line}: the host shows the guest's life as {e.Host["shown"]} (it is {e.Guest["life"]}), the guest the host's as {e.Guest["shown"]} (it is {e.Host["life"]})");
                }

                Console.WriteLine($"{line} end:   host life {e.Host.Int("life"),3} (lost {e.Host["lost"]}) | guest life {e.Guest.Int("life"),3} (lost {e.Guest["lost"]}){(Faults.Count > before ? "  FAULT" : "")}");
            }
        }

        /// <summary>
        /// The last event with only its match and wave, such as "end m=1 w=4", to show in the
        /// timeout fault where each side stopped.
        /// </summary>
        private static string Last(Pair pair, string name) => pair.Told[name].LastOrDefault() is { } e ? $"{e.Kind} {string.Join(' ', e.Values.Where(static v => v.Key is "m" or "w").Select(static v => v.Key + "=" + v.Value))}" : "nothing told";
    }

    /// <summary>What each scenario must have shown, beyond the checks at every wave.</summary>
    private static class Expect
    {
        /// <summary>The match ends in a win for one named side and a loss for the other, and both come back to the menu.</summary>
        public static IEnumerable<string> Won(Pair pair, int m, string winner, string loser, string what)
        {
            // A side that told no result for this match gives "none", which fails the comparison
            // below and appears in its message.
            string Outcome(string n) => pair.Told[n].FirstOrDefault(e => e.Kind == "result" && e.Int("m") == m)?["outcome"] ?? "none";
            if (Outcome(winner) != "win" || Outcome(loser) != "lose")
            {
                yield return $"{what}: {winner} should have won and {loser} lost, but they ended with {Outcome(winner)} and {Outcome(loser)}";
            }

            foreach (var n in new[] { winner, loser })
            {
                if (!pair.Told[n].Any(e => e.Kind == "menu" && e.Int("m") == m))
                {
                    yield return $"{what}: {n} did not come back to the menu after the match";
                }
            }

            Console.WriteLine($"versus {pair.Label} match {m}: {winner} {Outcome(winner)}s as {pair.Role(winner, m)}, {loser} {Outcome(loser)}s as {pair.Role(loser, m)}");
        }

        /// <summary>The rematch has the hosting and the field of each side swapped.</summary>
        public static IEnumerable<string> Swapped(Pair pair)
        {
            foreach (var n in pair.Told.Keys)
            {
                var (one, two) = (pair.Match(n, 1), pair.Match(n, 2));
                // Role, field and name must each differ between the two matches; one of them
                // staying the same is a fault, as is a match that was never told.
                if (one is null || two is null || one["role"] == two["role"] || one["field"] == two["field"] || one["name"] == two["name"])
                {
                    yield return $"rematch: {n} did not swap its role: {one?["role"]} on field {one?["field"]}, then {two?["role"]} on field {two?["field"]}";
                }
            }
        }

        /// <summary>The winner's maze, upgrades, boost and mercenaries all reached the other side.</summary>
        public static IEnumerable<string> Exercised(Pair pair, int m, string builder)
        {
            // The evidence is taken from the opponent's events, so it shows that the builder's
            // moves arrived and not merely that they were made.
            var other = pair.Told.Keys.First(n => n != builder);
            var seen = pair.Told[other].Where(e => e.Kind == "start" && e.Int("m") == m).ToList();
            // The three walls must stand at the same wave start, while the four findings here may
            // each come from a different wave.
            var walls = seen.Any(static e => e["seen"].Split(',').Count(static t => t.Contains(":wall:", StringComparison.Ordinal)) >= 3);
            // A tower reads "node:kind:damage.range.speed", so a cannon ending in ":1.0.0" has
            // been upgraded and one ending in ":0.0.0" has not.
            var upgraded = seen.Any(static e => e["seen"].Split(',').Any(static t => t.Contains(":cannon:", StringComparison.Ordinal) && !t.EndsWith(":0.0.0", StringComparison.Ordinal)));
            // A missing or non-numeric value reads as int.MinValue and so counts as no boost.
            // Looking at the builder's events as well covers the boost coming the other way.
            var boost = seen.Any(static e => e.Int("theirboost") >= 0) && pair.Told[builder].Any(e => e.Kind == "start" && e.Int("m") == m && e.Int("theirboost") >= 0);
            var mercenaries = seen.Any(static e => e.Int("mercenaries") > 0);
            if (!(walls && upgraded && boost && mercenaries))
            {
                yield return $"the match did not show all it should: a maze {walls}, an upgraded tower {upgraded}, boosts both ways {boost}, mercenaries {mercenaries}";
            }

            // Where the maze stood, the route the other side was shown went round its walls.
            var mazed = pair.Told[builder].Where(static e => e.Kind == "start" && SideEvent.Points(e["walls"]).Count >= 3).ToList();
            foreach (var e in mazed)
            {
                // Matches the builder's walls with the route the opponent was shown in the same
                // wave. Without such an event the route is "-", which Bends reports as a fault.
                var shown = seen.FirstOrDefault(s => s.Int("w") == e.Int("w"))?["seenroute"] ?? "-";
                if (SideEvent.Bends(shown, e["walls"], 0.3f) is { } why)
                {
                    yield return $"match {m} wave {e.Int("w")}: the maze does not shape the route: {why}";
                }
            }

            // With no maze standing the loop above checks nothing and would pass unnoticed, so
            // that is a fault of its own.
            if (mazed.Count == 0)
            {
                yield return $"match {m}: {builder} never stood a maze of three walls at a wave start";
            }
            else
            {
                Console.WriteLine($"versus {pair.Label} match {m}: the route goes round {builder}'s walls at {mazed.Count} wave starts");
            }
        }

        /// <summary>Every listed wave was drawn, and the match went on into the sudden-death wave.</summary>
        public static IEnumerable<string> SuddenDeath(Pair pair)
        {
            foreach (var n in pair.Told.Keys)
            {
                var start = pair.Match(n, 1)?.Int("life");
                var ends = pair.Told[n].Where(static e => e.Kind == "end").ToList();
                // The first ten wave ends must all show the starting life. Fewer than ten, or a
                // start that was never told, fails as well.
                if (ends.Count < 10 || ends.Take(10).Any(e => e.Int("life") != start))
                {
                    yield return $"draw: {n} did not stay at {start} through ten waves: {string.Join(' ', ends.Select(static e => e.Int("life")))}";
                }

                if (!pair.Told[n].Any(static e => e.Kind == "start" && e.Int("w") == 11))
                {
                    yield return $"draw: {n} never started the sudden-death wave";
                }
            }
        }

        /// <summary>The side left alone is back on its menu, told that the other has gone, and no result was shown.</summary>
        public static IEnumerable<string> ToldDisconnected(Pair pair, string left)
        {
            var menu = pair.Told[left].FirstOrDefault(static e => e.Kind == "menu");
            // Event lines are split at spaces, so the notice travels with underscores and the
            // expected message is put in the same form. A side that never reached the menu gives
            // null, which also differs.
            if (menu?["notice"] != MenuUI.DisconnectedMessage.Replace(' ', '_'))
            {
                yield return $"killed: {left} was not back on the menu told \"{MenuUI.DisconnectedMessage}\" ({menu?["notice"] ?? "not back"})";
            }

            if (pair.Told[left].Any(static e => e.Kind == "result"))
            {
                yield return $"killed: {left} showed a result for a match the other side never finished";
            }

            Console.WriteLine($"versus {pair.Label}: {left} back on the menu, told \"{menu?["notice"].Replace('_', ' ')}\"");
        }
    }
}
