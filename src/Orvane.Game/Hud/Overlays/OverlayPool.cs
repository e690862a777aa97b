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
        var all = 0;
        return Take(items, template, free, ref all);
    }

    /// <summary>
    /// The first free item, looked for from <paramref name="busyBelow"/> on: every item before it is in use,
    /// which the owner keeps true by lowering it when it frees an item. A crowd's texts and bars then
    /// cost no walk over the hundreds of items in use.
    /// </summary>
    public static T? Take<T>(List<T> items, SceneObject? template, Predicate<T> free, ref int busyBelow)
        where T : Component, new()
    {
        for (var i = busyBelow; i < items.Count; i++)
        {
            if (free(items[i]))
            {
                busyBelow = i + 1;
                return items[i];
            }
        }

        busyBelow = items.Count;
        if (template is null)
        {
            return null;
        }

        var item = Item<T>(UI.Clone(template, template.Name));
        items.Add(item);
        busyBelow = items.Count;
        return item;
    }
}
