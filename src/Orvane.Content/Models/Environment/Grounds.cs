using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Game.Editor;

namespace Orvane.Content.Models.Environment;

/// <summary>
/// The grounds a custom map is drawn on and the backgrounds round it, by their stored indexes. The board
/// is centred on the origin with row 0 at the front (-z) and column 0 at the left (-x), as in every battle.
/// </summary>
public static class Grounds
{
    private static readonly (Colour A, Colour B, Colour Speck)[] Boards =
    [
        (Palette.GrassA, Palette.GrassB, Colour.FromHex("#5FA83A")),
        (Colour.FromHex("#F0D9A0"), Colour.FromHex("#E6CC8E"), Colour.FromHex("#C9AC70")),
        (Colour.FromHex("#4E9A34"), Colour.FromHex("#458C2E"), Colour.FromHex("#2F7D32")),
    ];

    public static int GroundCount => Boards.Length;

    public static int BackgroundCount => 3;

    /// <summary>The centre of a cell on the ground.</summary>
    public static Vector3 CellCentre(int row, int col) => new(col - (MapGrid.Columns - 1) / 2f, 0, row - (MapGrid.Rows - 1) / 2f);

    /// <summary>The board of 9 × 14 cells in two close tones with a few specks, on a slab of soil.</summary>
    public static Mesh Board(int index) => Rig.Mesh($"ground.{Clamp(index, GroundCount)}", b =>
    {
        var (a, c, speck) = Boards[Clamp(index, GroundCount)];
        b.BevelBox(new Vector3(MapGrid.Columns + 0.3f, 0.6f, MapGrid.Rows + 0.3f), 0.12f, Palette.Wood, at: new(0, -0.31f, 0));
        for (var r = 0; r < MapGrid.Rows; r++)
        {
            for (var col = 0; col < MapGrid.Columns; col++)
            {
                b.Box(new Vector3(1f, 0.05f, 1f), (r + col) % 2 == 0 ? a : c, at: CellCentre(r, col));
            }
        }

        var random = new Rand(index * 13 + 5);
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector3(random.Range(-6.8f, 6.8f), 0.026f, random.Range(-4.3f, 4.3f));
            b.Disc(random.Range(0.04f, 0.08f), speck, sides: 5, at: at, rotation: new(90, random.Range(0f, 90f), 0));
        }
    });

    /// <summary>What lies round the board: the open sea, a wide beach, or a calm lagoon ringed by reef.</summary>
    public static Mesh Background(int index) => Rig.Mesh($"background.{Clamp(index, BackgroundCount)}", b =>
    {
        var sand = Colour.FromHex("#F0D9A0");
        var wet = Colour.FromHex("#D9BE82");
        switch (Clamp(index, BackgroundCount))
        {
            case 0:
                b.Quad(new Vector2(400, 400), Palette.Sea, at: new(0, -0.7f, 0), rotation: new(90, 0, 0));
                b.Cylinder(16f, 0.02f, Colour.FromHex("#5CCFDF"), sides: 32, at: new(0, -0.69f, 0), scale: new(1f, 1f, 0.72f));
                Island(b, sand, wet, 1f);
                break;
            case 1:
                b.Quad(new Vector2(400, 400), Palette.Sea, at: new(0, -0.7f, 0), rotation: new(90, 0, 0));
                b.Box(new Vector3(120f, 0.4f, 40f), wet, at: new(0, -0.6f, -6f));
                b.Box(new Vector3(120f, 0.4f, 38f), sand, at: new(0, -0.4f, -7f));
                b.Box(new Vector3(120f, 0.02f, 1.2f), Palette.Cream, at: new(0, -0.66f, 14.6f));
                for (var i = 0; i < 9; i++)
                {
                    b.Sphere(0.5f, i % 2 == 0 ? Palette.StoneDark : Palette.Slate, detail: 0, at: new(-16f + i * 4f, -0.3f, 11.5f + (i % 3)), scale: new(1.2f, 0.5f, 1f));
                }

                break;
            default:
                b.Quad(new Vector2(400, 400), Colour.FromHex("#1F8FB8"), at: new(0, -0.72f, 0), rotation: new(90, 0, 0));
                b.Cylinder(22f, 0.1f, Colour.FromHex("#D7C6A0"), sides: 36, at: new(0, -0.7f, 0), scale: new(1f, 1f, 0.75f));
                b.Cylinder(20.5f, 0.02f, Colour.FromHex("#7FE0E0"), sides: 36, at: new(0, -0.64f, 0), scale: new(1f, 1f, 0.75f));
                Island(b, sand, wet, 0.92f);
                break;
        }
    });

    private static void Island(MeshBuilder b, Colour sand, Colour wet, float size)
    {
        b.Cylinder(13.5f * size, 0.5f, wet, sides: 28, topRadius: 12.6f * size, at: new(0, -0.6f, 0), scale: new(1f, 1f, 0.72f));
        b.Cylinder(12.4f * size, 0.4f, sand, sides: 28, topRadius: 11.6f * size, at: new(0, -0.35f, 0), scale: new(1f, 1f, 0.7f));
    }

    private static int Clamp(int index, int count) => Math.Clamp(index, 0, count - 1);
}
