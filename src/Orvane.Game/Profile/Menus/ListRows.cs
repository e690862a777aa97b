using Orvane.Engine.Scenes;

namespace Orvane.Game.Profile.Menus;

/// <summary>Rows of a menu list made from a hidden template under the template's own parent.</summary>
internal static class ListRows
{
    public static SceneObject Make(World world, SceneObject template)
    {
        var row = world.Instantiate(template, template.Transform.Parent);
        row.SetActive(true);
        return row;
    }

    public static void Clear(World world, List<SceneObject> rows)
    {
        foreach (var row in rows)
        {
            // Off at once, so the layout of this frame already leaves the old rows out.
            row.SetActive(false);
            world.Destroy(row);
        }

        rows.Clear();
    }
}
