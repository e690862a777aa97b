/*
 * Checks the text form of editor maps: MapText.Write makes it, TryRead turns it back into a map or
 * refuses it with a reason, and PlayProblem judges whether a map that was read can be played. The
 * maps come from the Maps helper, which lays road pieces and one palm. Most tests start from a
 * valid map, change it in memory, write it and look at what TryRead makes of the text. The last
 * test goes to PlainJson directly to pin the stored layout.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Editor;

namespace Orvane.Tests.Game.Editor;

public sealed class MapTextTests
{
    /// <summary>
    /// Nine cells with two turns. Row 0 stays free, so Maps.Map puts the palm on node 0.
    /// </summary>
    private static readonly List<Matrix> Road = Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (3, 3), (2, 3), (2, 4), (2, 5), (2, 6));

    [Fact]
    public void Random_legal_roads_saved_and_read_come_back_the_same()
    {
        // The fixed seed gives the same 200 roads on each run, so a failure can be repeated.
        var rng = new Random(7);
        for (var n = 0; n < 200; n++)
        {
            // The name carries markup, a semicolon and quotes to test the escaping.
            var map = Maps.Map(Maps.RandomRoad(rng), name: $"<b>Map {n}</b>;\"x\"");
            var text = MapText.Write(map);
            Assert.True(MapText.TryRead(text, out var read, out var problem), problem);
            Assert.Equal(text, MapText.Write(read));
            // Comparing the texts alone would miss a field that Write leaves out both times, so
            // the road is also compared record by record.
            Assert.Equal(map.roadSegments.Select(static s => (s.nodeId, s.prefabIndex, s.prefabRotation)), read.roadSegments.Select(static s => (s.nodeId, s.prefabIndex, s.prefabRotation)));
        }
    }

    /// <summary>
    /// Each action spoils one thing in the map of Road. Node IDs are row × 14 + column, so segment
    /// 3 at (4, 3) is node 59 and not 200, and 126 is one past the last cell, (8, 13). Removing
    /// segment 4 takes out (3, 3) and leaves (4, 3) followed by (2, 3), which do not touch.
    /// </summary>
    public static TheoryData<string, Action<EditorMap_Datas>> Damage => new()
    {
        { "cell off the grid", m => m.roadSegments[3].occupiedMatrixPos = new Matrix(9, 3) },
        { "node not its cell", m => m.roadSegments[3].nodeId = 200 },
        { "unknown piece", m => m.roadSegments[2].prefabIndex = 7 },
        { "tilted piece", m => m.roadSegments[2].prefabRotation = new(90, 0, 0) },
        { "gap in the road", m => m.roadSegments.RemoveAt(4) },
        { "road stepping back", m => m.roadSegments = Maps.Segments(Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (4, 2), (3, 2), (2, 2), (2, 3), (2, 4))) },
        { "null road cell", m => m.roadSegments[1] = null! },
        { "unknown breakable kind", m => m.environments[0].breakableType = (MAP_EDITOR_ENVIRONMENT_BREAKABLE)(-1) },
        { "object off the grid", m => m.environments[0].occupiedNodeId.Add(126) },
        { "object anchor elsewhere", m => m.environments[0].occupiedMatrixPos = new Matrix(8, 13) },
        { "object on the road", m => m.environments[0].occupiedNodeId.Add(m.roadSegments[0].nodeId) },
        { "negative background", m => m.backgroundInfos.backgroundIndex = -1 },
        { "no identifier", m => m.mapID = "" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_map_is_refused_with_its_reason_and_never_throws(string what, Action<EditorMap_Datas> damage)
    {
        var map = Maps.Map(Road);
        // The undamaged map has to pass first, so that the refusal below can only come from the
        // damage.
        Assert.True(MapText.TryRead(MapText.Write(map), out _, out var fine), fine);
        damage(map);
        Assert.False(MapText.TryRead(MapText.Write(map), out _, out var problem), what);
        Assert.NotEmpty(problem);
    }

    /// <summary>
    /// The flag says whether the road can be played. Three cells are enough for that, although
    /// finishing a road in the builder takes five. An object kind outside the enum is let through,
    /// unlike the unknown breakable kind above.
    /// </summary>
    public static TheoryData<string, Action<EditorMap_Datas>, bool> ForTheEditor => new()
    {
        { "no road", m => m.roadSegments.Clear(), false },
        { "one road cell", m => m.roadSegments.RemoveRange(1, m.roadSegments.Count - 1), false },
        { "short road", m => m.roadSegments.RemoveRange(3, m.roadSegments.Count - 3), true },
        { "unknown object", m => m.environments[0].propType = (MAP_EDITOR_ENVIRONMENT)99, true },
        { "road as object", m => m.environments[0].propType = MAP_EDITOR_ENVIRONMENT.ROAD, true },
    };

    [Theory]
    [MemberData(nameof(ForTheEditor))]
    public void A_map_with_little_or_no_road_or_an_unknown_object_is_read_and_only_a_walkable_road_is_played(string what, Action<EditorMap_Datas> change, bool playable)
    {
        var map = Maps.Map(Road);
        change(map);
        Assert.True(MapText.TryRead(MapText.Write(map), out var read, out var problem), what + ": " + problem);
        // PlayProblem returns null when it has nothing against playing the map.
        Assert.Equal(playable, MapText.PlayProblem(read) is null);
    }

    /// <summary>
    /// Covers empty text, text that is not JSON, a wrong root, fields of the wrong type, a number
    /// too large for its field and an object cut off before its closing brace.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"mapID\":5}")]
    [InlineData("{\"roadSegments\":{\"a\":1}}")]
    [InlineData("{\"environments\":[{\"propType\":1e99}]}")]
    [InlineData("{\"mapName\":\"x\"")]
    public void Text_that_is_no_map_is_refused_without_an_exception(string text) =>
        Assert.False(MapText.TryRead(text, out _, out _));

    [Fact]
    public void A_road_ending_on_a_cell_it_passed_is_refused_when_stored()
    {
        // Round a block and back onto the third cell.
        var loop = Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (4, 4), (3, 4), (3, 3), (3, 2), (4, 2));
        // Maps.Map lays pieces without calling RoadPath.Check, so the bad road gets as far as
        // TryRead.
        var map = Maps.Map(loop);
        Assert.False(MapText.TryRead(MapText.Write(map), out _, out var problem));
        Assert.Contains("ends on a cell it passed", problem);
    }

    [Fact]
    public void The_scene_limits_of_backgrounds_and_grounds_are_checked_when_given()
    {
        // Maps.Map stores background 1 and plane 2. The limits are counts, so an index must lie
        // below them: (2, 3) admits both, a first limit of 1 shuts out background 1, and a second
        // limit of 2 shuts out plane 2.
        var text = MapText.Write(Maps.Map(Road));
        Assert.True(MapText.TryRead(text, out _, out _, new MapLimits(2, 3)));
        Assert.False(MapText.TryRead(text, out _, out _, new MapLimits(1, 3)));
        Assert.False(MapText.TryRead(text, out _, out _, new MapLimits(2, 2)));
    }

    [Fact]
    public void The_stored_form_keeps_the_fields_in_order_with_vectors_as_objects_and_kinds_as_numbers()
    {
        // Uses a fixed ID because Maps.Map would otherwise make a new Guid each time. Renaming or
        // reordering a stored field fails here, even where the round trip above would still pass.
        var text = PlainJson.Write(Maps.Map(Road[..8], name: "N", id: "0f8fad5b-d9cb-469f-a165-70867728950e"));
        Assert.StartsWith("{\"mapID\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"mapName\":\"N\",\"backgroundInfos\":{\"backgroundIndex\":1,\"planeIndex\":2},\"roadSegments\":[{\"prefabIndex\":0,\"occupiedMatrixPos\":{\"row\":4,\"col\":0},\"nodeId\":56,\"prefabRotation\":{\"x\":0,\"y\":90,\"z\":0}}", text);
        Assert.EndsWith("\"breakableType\":3,\"propType\":2}]}", text);
    }
}
