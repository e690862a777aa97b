/*
 * Holds the fixed looks a battle can take and builds the meshes behind them. Of turns a level's
 * theme into one of three shared records, from which the battle scene takes the fog, the ground
 * and the music. Ground, Tall and Low hold functions rather than meshes, so choosing a theme
 * builds no geometry until one of them is called. Prop stands apart from the themes: it gives a
 * board prop its mesh by kind alone.
 */
using System.Numerics;
using Orvane.Content.Levels;
using Orvane.Content.Models.Environment;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Audio;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// How a theme dresses a battle: the two tones of its board, its grass tufts, the ground round the board
/// and what grows or lies beyond the board's edge, tall things behind and low things in front, and the music
/// the battle plays there.
/// </summary>
internal sealed record BattleTheme(Colour GrassA, Colour GrassB, Colour TuftA, Colour TuftB, Colour Fog, Func<Mesh?> Ground, Func<Mesh>[] Tall, Func<Mesh>[] Low)
{
    /// <summary>
    /// The null ground means that the beach brings no ground mesh of its own to the surroundings.
    /// The lambdas round Palm let each entry fix its own lean.
    /// </summary>
    private static readonly BattleTheme Beach = new(
        Palette.GrassA, Palette.GrassB, Colour.FromHex("#5FA83A"), Colour.FromHex("#8ACB55"), Colour.FromHex("#A8E3EE"),
        static () => null,
        [static () => SampleModels.Palm(), static () => SampleModels.Palm(lean: 20f)],
        [SampleModels.Rock, static () => Env(MAP_EDITOR_ENVIRONMENT.W_FLOWER)]);

    private static readonly BattleTheme Jungle = new(
        Colour.FromHex("#5EA83E"), Colour.FromHex("#549B37"), Colour.FromHex("#3F8A2C"), Colour.FromHex("#74B84A"), Colour.FromHex("#9FDCD2"),
        JungleIsle,
        [static () => Env(MAP_EDITOR_ENVIRONMENT.BAMBOO), static () => SampleModels.Palm(lean: 6f), static () => Env(MAP_EDITOR_ENVIRONMENT.BAMBOO)],
        [static () => Env(MAP_EDITOR_ENVIRONMENT.FOLIAGE_1), static () => Env(MAP_EDITOR_ENVIRONMENT.MUSHROOM_1), static () => Env(MAP_EDITOR_ENVIRONMENT.P_FLOWER)])
    {
        Music = MUSIC_TYPE.FOREST_MUSIC,
    };

    private static readonly BattleTheme Ruins = new(
        Colour.FromHex("#A9BC5C"), Colour.FromHex("#9DB053"), Colour.FromHex("#8A9A45"), Colour.FromHex("#C2C96E"), Colour.FromHex("#B9DCE6"),
        Headland,
        [static () => Env(MAP_EDITOR_ENVIRONMENT.DRY_TREE_1), static () => Env(MAP_EDITOR_ENVIRONMENT.ROCK_3)],
        [static () => Env(MAP_EDITOR_ENVIRONMENT.ROCK_1), SampleModels.Rock, static () => Env(MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_1)]);

    /// <summary>
    /// Kept outside the constructor's parameters so that a theme names its music only when it
    /// differs: Jungle sets it, while Beach and Ruins keep this default.
    /// </summary>
    public MUSIC_TYPE Music { get; init; } = MUSIC_TYPE.BATTLEGROUND_MUSIC;

    /// <summary>
    /// A theme without a case of its own falls to Beach, so a new LevelTheme value plays as a beach
    /// until it gets an arm here.
    /// </summary>
    public static BattleTheme Of(LevelTheme theme) => theme switch
    {
        LevelTheme.Jungle => Jungle,
        LevelTheme.Ruins => Ruins,
        _ => Beach,
    };

    /// <summary>The look of a prop on the board.</summary>
    public static Mesh Prop(PropKind kind) => kind switch
    {
        PropKind.Palm => SampleModels.Palm(),
        PropKind.Rock => SampleModels.Rock(),
        PropKind.Bamboo => Env(MAP_EDITOR_ENVIRONMENT.BAMBOO),
        PropKind.Fern => Env(MAP_EDITOR_ENVIRONMENT.FOLIAGE_1),
        PropKind.Flowers => Env(MAP_EDITOR_ENVIRONMENT.P_FLOWER),
        PropKind.Mushrooms => Env(MAP_EDITOR_ENVIRONMENT.MUSHROOM_1),
        PropKind.Stump => Env(MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_1),
        PropKind.DryTree => Env(MAP_EDITOR_ENVIRONMENT.DRY_TREE_1),
        PropKind.Stone => Env(MAP_EDITOR_ENVIRONMENT.ROCK_1),
        _ => Bush(),
    };

    /// <summary>
    /// The kind must be one that has a mesh: the ! only quiets the compiler and checks nothing at
    /// run time.
    /// </summary>
    private static Mesh Env(MAP_EDITOR_ENVIRONMENT kind) => EnvironmentModels.Mesh(kind)!;

    /// <summary>An island overgrown to its beach: a rim of sand round a floor of dark jungle green, in a calm lagoon.</summary>
    private static Mesh JungleIsle() => Rig.Mesh("ground.jungle", b =>
    {
        // The layers rise from the sea at -0.72 and must keep their order to stay visible. With
        // half of each height above its centre, the lower sand ends at -0.35, the upper at -0.15
        // and the green floor at -0.06.
        b.Quad(new Vector2(400, 400), Colour.FromHex("#1F8FB8"), at: new(0, -0.72f, 0), rotation: new(90, 0, 0));
        b.Cylinder(20.5f, 0.02f, Colour.FromHex("#7FE0E0"), sides: 36, at: new(0, -0.66f, 0), scale: new(1f, 1f, 0.75f));
        b.Cylinder(13.5f, 0.5f, Colour.FromHex("#D9BE82"), sides: 28, topRadius: 12.6f, at: new(0, -0.6f, 0), scale: new(1f, 1f, 0.72f));
        b.Cylinder(12.4f, 0.4f, Colour.FromHex("#F0D9A0"), sides: 28, topRadius: 11.6f, at: new(0, -0.35f, 0), scale: new(1f, 1f, 0.7f));
        b.Cylinder(11.2f, 0.12f, Colour.FromHex("#3F8A2C"), sides: 28, topRadius: 10.6f, at: new(0, -0.12f, 0), scale: new(1f, 1f, 0.68f));
        // A fixed seed gives the same patches on each build. The loop draws angle, distance, size
        // and turn in that order, so adding or moving a draw reshuffles the patches that follow.
        var random = new Rand(29);
        for (var i = 0; i < 60; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var r = random.Range(7.8f, 10.4f);
            // Depth is multiplied by 0.68 to match the floor's own squash: a quarter turn at r =
            // 10 lands at z = 6.8. At -0.05 the discs lie just over the floor's top.
            b.Disc(random.Range(0.25f, 0.6f), i % 2 == 0 ? Colour.FromHex("#4E9A34") : Colour.FromHex("#2F7D32"), sides: 6, at: new(MathF.Cos(a) * r, -0.05f, MathF.Sin(a) * r * 0.68f), rotation: new(90, random.Range(0f, 60f), 0));
        }
    });

    /// <summary>A rocky headland in the open sea: grey shore stones round a dry, grassy top.</summary>
    private static Mesh Headland() => Rig.Mesh("ground.headland", b =>
    {
        b.Quad(new Vector2(400, 400), Colour.FromHex("#2FA6C4"), at: new(0, -0.7f, 0), rotation: new(90, 0, 0));
        b.Cylinder(16f, 0.02f, Colour.FromHex("#5CCFDF"), sides: 32, at: new(0, -0.69f, 0), scale: new(1f, 1f, 0.72f));
        b.Cylinder(13.6f, 0.55f, Colour.FromHex("#9A948C"), sides: 24, topRadius: 12.8f, at: new(0, -0.62f, 0), scale: new(1f, 1f, 0.72f));
        b.Cylinder(12.5f, 0.4f, Colour.FromHex("#C9B98A"), sides: 24, topRadius: 11.7f, at: new(0, -0.36f, 0), scale: new(1f, 1f, 0.7f));
        for (var i = 0; i < 22; i++)
        {
            // No random numbers here: the stones stand evenly round the shore, and the remainders
            // vary distance, size and colour. Stone 5 gets r = 13.5 and radius 0.75 in the lighter
            // grey. The distances run from 12.9 to 13.5, between the grey base's top and bottom
            // radii, so the stones sit on its slope.
            var a = i * MathF.Tau / 22 + 0.13f;
            var r = 12.9f + (i % 3) * 0.3f;
            b.Sphere(0.6f + (i % 4) * 0.15f, i % 2 == 0 ? Palette.Slate : Colour.FromHex("#A3A09A"), detail: 0, at: new(MathF.Cos(a) * r, -0.45f, MathF.Sin(a) * r * 0.72f), rotation: new(i * 17, i * 31, 0), scale: new(1.2f, 0.6f, 1f));
        }
    });

    /// <summary>
    /// The three green spheres dip a little below y = 0, so no gap shows between bush and ground.
    /// </summary>
    private static Mesh Bush() => new MeshBuilder()
        .Sphere(0.26f, Colour.FromHex("#4E9A34"), detail: 1, at: new(0, 0.2f, 0), scale: new(1.2f, 0.85f, 1.1f))
        .Sphere(0.2f, Palette.Go, detail: 1, at: new(0.2f, 0.16f, 0.1f))
        .Sphere(0.17f, Colour.FromHex("#3F9A2E"), detail: 1, at: new(-0.18f, 0.14f, -0.08f))
        .Sphere(0.05f, Palette.Danger, detail: 0, at: new(0.08f, 0.4f, 0.12f))
        .Sphere(0.05f, Palette.Gold, detail: 0, at: new(-0.12f, 0.32f, 0.18f))
        .Build("Bush");
}
