using Orvane.Engine.Scenes;

namespace Orvane.Game.Profile.Menus;

/// <summary>Rows of a menu list made from a hidden template under the template's own parent.</summary>
internal static class ListRows
{
    /// <summary>A shown copy of the template, named after it with its number, so that each row can be told apart.</summary>
    public static SceneObject Make(World world, SceneObject template, int number)
    {
        var row = world.Instantiate(template, template.Transform.Parent);
        row.Name = $"{template.Name}-{number}";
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
