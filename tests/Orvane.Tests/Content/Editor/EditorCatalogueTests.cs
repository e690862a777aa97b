/*
 * Checks the editor's list of placeable objects against the enums it is drawn from, so that a kind
 * or group added to an enum but not to the catalogue fails.
 */
using Orvane.Content.Editor;
using Orvane.Game.Editor;

namespace Orvane.Tests.Content.Editor;

public sealed class EditorCatalogueTests
{
    [Fact]
    public void Every_placeable_kind_is_offered_once_with_a_footprint_and_a_chosen_breakable_kind()
    {
        var placeable = Enum.GetValues<MAP_EDITOR_ENVIRONMENT>().Where(static k => k is not MAP_EDITOR_ENVIRONMENT.NONE and not MAP_EDITOR_ENVIRONMENT.ROAD);
        // Both sides are sorted but not made distinct, so a kind offered twice fails just as a
        // missing one does.
        Assert.Equal(placeable.Order(), EditorCatalogue.Items.Select(static i => i.Kind).Order());
        Assert.All(EditorCatalogue.Items, static i =>
        {
            Assert.InRange(i.Rows, 1, 3);
            Assert.InRange(i.Cols, 1, 3);
            Assert.NotEqual(MAP_EDITOR_ENVIRONMENT_BREAKABLE.NONE, i.Breakable);
        });
        Assert.All(Enum.GetValues<EditorGroup>(), static g => Assert.NotEmpty(EditorCatalogue.InGroup(g)));
    }
}
