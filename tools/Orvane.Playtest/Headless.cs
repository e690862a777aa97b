using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Units.Waves;
using SkiaSharp;

namespace Orvane.Playtest;

/// <summary>The game without a window over a data folder, started as the program starts it.</summary>
internal static class Headless
{
    /// <summary>A port on this machine where nothing listens: the connectivity check finds no internet.</summary>
    public const string Offline = "http://127.0.0.1:9/";

    /// <summary>A new run of the program on the folder: its statics start again and the store is read from disk.</summary>
    /// <remarks>A first run speaks <paramref name="language"/> (1 Hungarian, 2 English) until the player chooses.</remarks>
    public static World Start(string folder, int seed, string scene = MenuScene.Name, int language = 2)
    {
        DataFolders.UseData(folder);
        KeyValueStore.Shared = new KeyValueStore(folder);
        if (!KeyValueStore.Shared.HasKey("Language"))
        {
            KeyValueStore.Shared.SetInt("Language", language);
        }

        Statics.gameStarted = false;
        Statics.leveledUp = false;
        MenuScene.Music = false;
        InternetConnectionChecker.ProbeUrl = Offline;
        var world = new World(Catalog.Create(), seed) { Strict = true };
        world.Screen.Resize(1366, 768);
        FrameCapture.Provide(world, new PlainCapture());
        world.LoadSceneNow(scene);
        return world;
    }

    /// <summary>Without a window nothing renders: a plain picture of the asked size stands in for a camera's view.</summary>
    private sealed class PlainCapture : IFrameCapture
    {
        public byte[] RenderPng(Camera? camera, int width, int height)
        {
            using var bitmap = new SKBitmap(width, height);
            bitmap.Erase(new SKColor(0x7C, 0xC0, 0x4B));
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }

    /// <summary>The run ends: the world and what the battles kept between scenes go.</summary>
    public static void Stop(World world)
    {
        world.Dispose();
        BattleDatabases.Forget();
        WaveLinks.Clear();
    }
}
