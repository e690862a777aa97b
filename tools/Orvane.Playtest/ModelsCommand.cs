/*
 * Prints triangle counts straight from the model templates, then opens a hidden window on a
 * gallery scene and saves one PNG for each view. Build fills that scene, and Shoot places the
 * shared main camera, lets the game run briefly and takes the picture. The order in Run matters:
 * damage is put on the models in the world and stays there, so the undamaged views are taken
 * first.
 */
using System.CommandLine;
using System.Numerics;
using Orvane.Content.Models;
using Orvane.Content.Models.Environment;
using Orvane.Content.Scenes;
using Orvane.Desktop;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Editor;

namespace Orvane.Playtest;

/// <summary>
/// Pictures of the model gallery through the real renderer: the whole board, then close views of each
/// group, creeps also hurt and nearly dead; and the triangles of every model, for judging looks against cost.
/// </summary>
internal static class ModelsCommand
{
    private const string Scene = "ModelGallery";

    /// <summary>Each close view: the gallery cell it looks at and how far the camera stands from it.</summary>
    private static readonly (string Name, float Column, float Row, float Distance)[] Views =
    [
        ("gallery", 7.5f, 5f, 18.5f),
        ("towers-first", 3.75f, 9.25f, 6.5f),
        ("towers-second", 3.75f, 6.25f, 6.5f),
        ("heroes", 3.75f, 4f, 5.5f),
        ("creeps", 11.75f, 8.75f, 4.5f),
        ("roads", 11.5f, 3f, 6.5f),
        ("effects", 3.75f, 1.5f, 6f),
        ("scenery", 7.2f, -2.6f, 12f),
    ];

    public static Command Create()
    {
        var dir = new Argument<string>("DIR") { Description = "Folder for the pictures" };
        var size = Options.Size();
        var command = new Command("models", "Save pictures of every model and print their triangles") { dir, size };
        // Leaves the command out of the help listing; it still runs when typed.
        command.Hidden = true;
        command.SetAction(parsed => Run(parsed.GetValue(dir)!, parsed.GetValue(size)!));
        return command;
    }

    private static int Run(string dir, string sizeText)
    {
        PrintTriangles();
        var (width, height) = Options.ParseSize(sizeText);
        var dataDir = Options.FreshDataDir("models");
        Directory.CreateDirectory(dir);
        using var host = GameHost.Create(new GameOptions
        {
            DataDir = dataDir,
            Scene = Scene,
            Width = width,
            Height = height,
            Sound = false,
            Strict = true,
            Scenes = () => Catalog.Create().Add(Scene, Build),
        }, visible: false);
        var play = new Play(host);
        play.Driver.Seconds(0.5f);
        var camera = Camera.MainOf(host.World)!.Transform;
        foreach (var (name, column, row, distance) in Views)
        {
            Shoot(play, camera, dir, name, column, row, distance);
        }

        // Both shots reuse the column, row and distance of the "creeps" view, so the three
        // pictures can be laid side by side; a change to that view belongs here too.
        foreach (var (name, health) in new[] { ("creeps-hurt", 0.5f), ("creeps-worn", 0.2f) })
        {
            foreach (var root in host.World.Roots)
            {
                CreepModels.ShowDamage(root, health);
            }

            Shoot(play, camera, dir, name, 11.75f, 8.75f, 4.5f);
        }

        return 0;
    }

    /// <summary>The gallery, and on the sand in front of it every piece of scenery, two rows of nine.</summary>
    private static void Build(World world)
    {
        ModelGallery.Build(world);
        // Kinds without a template are dropped before they are numbered, so they leave no gaps in
        // the rows.
        var kinds = Enum.GetValues<MAP_EDITOR_ENVIRONMENT>().Where(k => EnvironmentModels.Template(k) is not null).ToArray();
        for (var i = 0; i < kinds.Length; i++)
        {
            var copy = world.Instantiate(EnvironmentModels.Template(kinds[i])!);
            // Nine to a row, 1.8 cells apart, by whole-number division: piece 10 lands at column
            // 1.8, row -3.6. The columns run from 0 to 14.4, which is why the "scenery" view looks
            // at column 7.2.
            copy.Transform.Position = ModelGallery.Cell(i % 9 * 1.8f, -1.8f - i / 9 * 1.8f);
        }
    }

    private static void Shoot(Play play, Transform camera, string dir, string name, float column, float row, float distance)
    {
        var target = ModelGallery.Cell(column, row) + new Vector3(0, 0.4f, 0);
        var pitch = 52f * MathF.PI / 180f;
        // The camera stands back along its own line of sight, which keeps the target in the
        // middle: at distance 6.5 it is about 5.1 above the target and 4.0 behind it. The 52
        // degrees here and in EulerAngles must change together.
        camera.Position = target + new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)) * distance;
        camera.EulerAngles = new Vector3(52f, 0, 0);
        play.Driver.Seconds(0.2f);
        var path = Path.Combine(dir, $"{name}.png");
        play.Host.Screenshot(path);
        Console.WriteLine($"{name}: {path}");
    }

    private static void PrintTriangles()
    {
        foreach (var (template, _, _, _) in ModelGallery.Entries())
        {
            Console.WriteLine($"triangles {template.Name}: {Triangles(template)}");
        }

        foreach (var kind in Enum.GetValues<MAP_EDITOR_ENVIRONMENT>())
        {
            if (EnvironmentModels.Template(kind) is { } scenery)
            {
                Console.WriteLine($"triangles {kind}: {Triangles(scenery)}");
            }
        }
    }

    /// <summary>
    /// Sums over the whole hierarchy, hidden parts included, so the figure can be higher than what
    /// a picture shows; a renderer without a mesh adds 0.
    /// </summary>
    private static int Triangles(SceneObject model) =>
        model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.Mesh?.TriangleCount ?? 0);
}
