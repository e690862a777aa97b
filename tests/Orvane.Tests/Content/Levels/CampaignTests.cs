/*
 * Holds the campaign to its rules in two ways: by reading the level definitions as plain data, and
 * by letting LevelBot play the levels and looking at the result. The data checks walk
 * Campaign.Levels in list order and compare it with MenuDesign, the scene catalog and the creep
 * templates. The played checks are theories that take a level number from Numbers and turn it back
 * into a level through Of. Road pieces are tested on small roads made up here, and the boss card
 * in a live LevelBattle.
 */
using Orvane.Content.Creeps;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Levels;

/// <summary>The ten campaign levels: their shape checked like code, and each one played out by the bot.</summary>
public sealed class CampaignTests
{
    /// <summary>
    /// Passes the ids rather than the levels, so a theory case is a plain int that the test runner
    /// can show by itself.
    /// </summary>
    public static TheoryData<int> Numbers => [.. Campaign.Levels.Select(static l => l.LevelID)];

    /// <summary>
    /// Single throws when an id is missing or used twice, so a theory cannot quietly play the wrong
    /// level.
    /// </summary>
    private static Level Of(int number) => Campaign.Levels.Single(l => l.LevelID == number);

    [Fact]
    public void Every_level_has_its_scene_eleven_waves_a_difficulty_and_sound_roads_and_scenery()
    {
        var scenes = Catalog.Create();
        Assert.Equal(MenuDesign.LevelCount, Campaign.Levels.Count);
        // The ids must run 1, 2, 3 and so on in list order. The story test further down relies on
        // that order when it collects the creeps met so far.
        Assert.Equal(Enumerable.Range(1, MenuDesign.LevelCount), Campaign.Levels.Select(static l => l.LevelID));
        Assert.True(Campaign.Levels.Select(static l => l.Theme).Distinct().Count() >= 3);
        foreach (var level in Campaign.Levels)
        {
            Assert.Equal(MenuDesign.LevelScene(level.LevelID), level.Scene);
            Assert.NotNull(scenes.Find(level.Scene));
            foreach (var d in Enum.GetValues<MapDifficulty>())
            {
                Assert.Equal(11, level.WavesAt(d).Count);
                Assert.All(level.WavesAt(d), w => Assert.All(w.Groups, g => Assert.True(g.Count > 0, $"{level.Scene} {d}")));
            }

            foreach (var road in level.Roads)
            {
                Assert.False(road.Start.OnBoard, $"{level.Scene} starts on the board");
                Assert.False(road.End.OnBoard, $"{level.Scene} ends on the board");
                // The first and last cells are left out because they have to lie off the board, as
                // the two checks above demand.
                Assert.All(road.Cells.Skip(1).SkipLast(1), c => Assert.True(c.OnBoard, $"{level.Scene} leaves the board at {c}"));
                // Pairs each cell with the next one. A step from (2, 3) to (2, 4) gives 0 + 1 = 1,
                // while a diagonal step gives 2 and a repeated cell 0, so both of those fail.
                Assert.All(road.Cells.Zip(road.Cells.Skip(1)), p => Assert.Equal(1, Math.Abs(p.First.Row - p.Second.Row) + Math.Abs(p.First.Col - p.Second.Col)));
            }

            // Scenery and breakables each on cells of their own, on the board and off the roads.
            var taken = level.Props.Select(static p => p.At).Concat(level.Breakables.SelectMany(static b => b.Cells)).ToList();
            Assert.All(taken, c => Assert.True(c.OnBoard && level.Roads.All(r => !r.Cells.Contains(c)), $"{level.Scene}: scenery at {c}"));
            // Props and breakables share one list, so a prop standing on a breakable's cell fails
            // just like two props on one cell.
            Assert.Equal(taken.Count, taken.Distinct().Count());
        }
    }

    [Fact]
    public void The_story_brings_in_one_new_creep_kind_a_level_at_most_and_the_crowned_leaders_only_at_the_end()
    {
        var seen = new HashSet<UnitCreep>();
        foreach (var level in Campaign.Levels)
        {
            var kinds = level.Easy.SelectMany(static w => w.Groups).Select(static g => g.Creep).ToHashSet();
            // Counts the kinds not met in earlier levels, going by the easy waves alone. After A
            // and B, a level with A, B and C adds one and passes. The first level may bring two,
            // having nothing before it. The kinds join the seen set after this check, or the count
            // would be zero each time.
            Assert.True(kinds.Except(seen).Count() <= (level.LevelID == 1 ? 2 : 1), level.Scene);
            seen.UnionWith(kinds);
            Assert.Equal(level.LevelID == Campaign.Levels.Count, level.Boss);
            // Together with the line above, this ties the flag to the waves: the boss creep
            // appears in the last level's easy waves and in no earlier level's.
            Assert.Equal(level.Boss, kinds.Contains(CreepTemplates.Boss));
        }

        Assert.Contains(CreepTemplates.Tank, seen);
        Assert.Contains(CreepTemplates.Camouflaged, seen);
    }

    [Fact]
    public void The_roads_lay_crossings_where_they_cross_threeways_where_they_meet_and_curves_at_bends()
    {
        // Two roads: one along row 2, one down column 3 that crosses it, then a third that joins the first at (2, 6).
        var across = Road.From(row: 2, col: -1).East(15);
        // South lowers the row: ten steps from row 9 end at row -1, crossing row 2 on the way. The
        // third road takes seven steps down to (2, 6) and then runs east over cells the first road
        // already covers.
        var down = Road.From(row: 9, col: 3).South(10);
        var joining = Road.From(row: 9, col: 6).South(7).East(8);
        // ToDictionary throws on a repeated key, so the cells that two roads share must come back
        // as one merged piece.
        var pieces = RoadLayout.Pieces([across, down, joining]).ToDictionary(static p => p.Cell);

        Assert.Equal(RoadPiece.Cross, pieces[new Cell(2, 3)].Kind);
        Assert.Equal(RoadPiece.Threeway, pieces[new Cell(2, 6)].Kind);
        Assert.Equal(0f, pieces[new Cell(2, 6)].Rotation.Z);
        Assert.Equal(RoadPiece.Straight, pieces[new Cell(2, 0)].Kind);
        Assert.Equal(90f, pieces[new Cell(2, 0)].Rotation.Y);
        Assert.Equal(RoadPiece.Straight, pieces[new Cell(5, 3)].Kind);
        Assert.Equal(0f, pieces[new Cell(5, 3)].Rotation.Y);
        Assert.Equal(pieces.Count, RoadLayout.Pieces([across, down, joining]).Count);

        // A bend from heading south to heading east joins the cell's top and right sides.
        var bend = RoadLayout.Pieces([Road.From(row: 9, col: 1).South(5).East(13)]).Single(p => p.Cell == new Cell(4, 1));
        // Five steps south from row 9 reach (4, 1), where the road turns east. It comes in from
        // row 5 above and leaves towards column 2.
        Assert.Equal((RoadPiece.Curve, 270f), (bend.Kind, bend.Rotation.Z));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_mixed_build_wins_easy_and_building_nothing_loses(int number)
    {
        var level = Of(number);
        var won = LevelBot.Play(level, MapDifficulty.EASY, LevelBot.Mix);
        Assert.True(won.Won, $"{level.Scene}: {LevelBot.LastReport}");
        // A win must also leave some room: finishing with fewer than 5 life fails here.
        Assert.True(won.Life >= 5, $"{level.Scene} easy was won with {won.Life} life");

        // A cap of 0 keeps the bot from building, so the tower kind in the list plays no part. The
        // life of 0 shows that the run ended in a defeat and was not merely cut off.
        var none = LevelBot.Play(level, MapDifficulty.EASY, [TOWER_TYPE.BASIC_TOWER], most: 0);
        Assert.False(none.Won);
        Assert.Equal(0, none.Life);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Three_cannons_that_are_never_upgraded_lose_hard(int number) =>
        Assert.False(LevelBot.Play(Of(number), MapDifficulty.HARD, [TOWER_TYPE.BASIC_TOWER], most: 3).Won);

    [Fact]
    public void The_story_alone_reaches_every_perk_and_one_win_of_each_free_level_pays_for_every_shop_item()
    {
        // Ten experience a wave reached; a story won is eleven waves on each of its levels.
        var storyExp = Campaign.Levels.Sum(static l => l.Easy.Count * 10);
        // The player level is the number of thresholds the experience reaches. Ten levels of
        // eleven waves give 10 * 11 * 10 = 1100, so a threshold of exactly 1100 still counts.
        var levelAfterStory = MenuDesign.Experience().Count(e => e.expLevel <= storyExp);
        Assert.All(MenuDesign.Perks(), p => Assert.True(p.levelMinimum <= levelAfterStory, $"{p.ID} wants level {p.levelMinimum}, the story reaches {levelAfterStory}"));

        var heroes = new[] { Orvane.Content.Heroes.HeroTable.Stun(), Orvane.Content.Heroes.HeroTable.Salvo() };
        var cards = Orvane.Content.Cards.CardTable.Collection().ultimates.Count();
        var shop = MenuDesign.Perks().Sum(static p => p.prices.Sum())
            + heroes.Sum(static h => h.heroTobbleCoinPrice + h.skinDatas.Sum(static s => s.price))
            + (cards * new Orvane.Game.Profile.Storage.SaveManager().unlockDeckPrice);
        // Counts the whole reward table once per level and each achievement once. Raising a price
        // in the shop sum above, or lowering a reward here, can tip the balance.
        var earned = (Campaign.Levels.Count * MenuDesign.Rewards().Sum(static r => r.coinRewards)) + MenuDesign.Achievements().Sum(static a => a.coinReward);
        Assert.True(earned >= shop, $"the shops ask {shop} coins, first wins and achievements pay {earned}");
    }

    [Fact]
    public void The_boss_level_offers_no_card_but_holds_the_boss_card_whose_blow_shortens_the_boss_bar()
    {
        using var b = new LevelBattle(Level10.Definition, MapDifficulty.EASY);
        Assert.False(CardChoice.Instance!.ChoiceOpen);
        Assert.Same(Orvane.Content.Cards.CardTable.GiantSlayer, EnergyManager.Instance!.currentUltimate);
        Assert.True(b.Driver.World.Find("boss-bar") is { ActiveInHierarchy: true });

        // The 25 acts as a percentage of the full bar: 1 - 25 / 100 = 0.75. No frame runs in
        // between, so the call itself has to move the slider.
        EnergyManager.Instance.OneTimeUltiOnBoss(25);
        Assert.Equal(0.75f, Boss_Datas.Instance!.hpSlider!.Value, 3);
    }
}
