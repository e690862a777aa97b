using Orvane.Engine.Scenes;

namespace Orvane.Game.Hud;

/// <summary>
/// The pools of overlay items share one way of growing: items are copies of one template, a free one is
/// taken first, and a new copy is made only when all are in use.
/// </summary>
internal static class OverlayPool
{
    /// <summary>The item component on an object of the pool, added when the template had none.</summary>
    public static T Item<T>(SceneObject o)
        where T : Component, new() => o.GetComponent<T>() ?? o.AddComponent<T>();

    /// <summary>The template's own item and copies of it up to <paramref name="count"/>.</summary>
    public static void Fill<T>(List<T> items, SceneObject template, int count)
        where T : Component, new()
    {
        items.Add(Item<T>(template));
        for (var i = 1; i < count; i++)
        {
            items.Add(Item<T>(UI.Clone(template, template.Name)));
        }
    }

    /// <summary>A free item, or a new copy of the template when every item is in use.</summary>
    public static T? Take<T>(List<T> items, SceneObject? template, Predicate<T> free)
        where T : Component, new()
    {
        var item = items.Find(free);
        if (item is null && template is not null)
        {
            item = Item<T>(UI.Clone(template, template.Name));
            items.Add(item);
        }

        return item;
    }
}
