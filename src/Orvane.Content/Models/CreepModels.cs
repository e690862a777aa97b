using Orvane.Content.Models.Creeps;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models;

/// <summary>
/// Creep templates, standing on y = 0 and facing +z (the way they walk). Each has a "Body" that bobs
/// and waddles, eyes, feet ("FootL", "FootR") or wings ("WingL", "WingR"), damage marks "Damage1" and
/// "Damage2" that start switched off, and an animator with the states Spawn, Walk, Hit, Die and Arrive,
/// moved by the float Speed, the triggers Hit and Spawn and the bools Destroyed and Destination. A
/// creep's size tells its strength.
/// </summary>
public static class CreepModels
{
    /// <summary>A small round orange blob on two feet, with a sprout on top.</summary>
    public static SceneObject Plain() => UnderBlob(Blobs.Plain());

    /// <summary>A lean pink runner leaning into its stride, ears swept back.</summary>
    public static SceneObject Fast() => UnderBlob(Walkers.Runner());

    /// <summary>A big armoured beetle; its shell is the "Armour" part.</summary>
    public static SceneObject Tank() => UnderBlob(Walkers.Beetle());

    /// <summary>A leafy creep drawn see-through but for its eyes ("Head").</summary>
    public static SceneObject Camouflaged() => UnderBlob(Walkers.Camouflaged());

    /// <summary>A jelly of two lobes with a seam down the middle, one eye in each.</summary>
    public static SceneObject Splitter() => UnderBlob(Blobs.Splitter());

    /// <summary>One of the two small jellies a splitter breaks into.</summary>
    public static SceneObject SplitterSmall() => UnderBlob(Blobs.SplitterSmall());

    /// <summary>The large crowned leader of a heavy wave; its crown is the "Head" part.</summary>
    public static SceneObject Boss() => Leaders.Boss();

    /// <summary>A round bat hovering over the road on flapping wings.</summary>
    public static SceneObject Flying() => UnderBlob(Leaders.Flyer());

    /// <summary>Every creep, by name, in rising strength.</summary>
    public static IReadOnlyList<(string Name, Func<SceneObject> Build)> All { get; } =
    [
        ("SplitterSmall", SplitterSmall),
        ("Plain", Plain),
        ("Fast", Fast),
        ("Flying", Flying),
        ("Camouflaged", Camouflaged),
        ("Splitter", Splitter),
        ("Tank", Tank),
        ("Boss", Boss),
    ];

    /// <summary>
    /// The crowd casts no sun shadow: the soft blob under each creep is its shadow. A battle holds scores
    /// of them, and in the shadow pass they would cost more than every tower and tree together. The
    /// boss, big enough for its shape to show on the ground, keeps its own.
    /// </summary>
    private static SceneObject UnderBlob(SceneObject creep)
    {
        foreach (var r in creep.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            r.CastShadows = false;
        }

        return creep;
    }

    /// <summary>
    /// Shows the damage marks for the share of health left: the first from two thirds down, the second
    /// from one third down. For a live creep or a template alike.
    /// </summary>
    public static void ShowDamage(SceneObject creep, float healthFraction)
    {
        foreach (var o in creep.SelfAndDescendants())
        {
            if (o.Name == "Damage1")
            {
                o.SetActive(healthFraction <= 2f / 3f);
            }
            else if (o.Name == "Damage2")
            {
                o.SetActive(healthFraction <= 1f / 3f);
            }
        }
    }
}
