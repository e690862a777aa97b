using Orvane.Desktop.Interface;
using Orvane.Desktop.Rendering.Gl;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Lays the interface over each frame. Canvases that stood still last frame are painted into textures
/// and laid over the frame only where they have something; a texture is painted again only when
/// anything that decides its pixels changed. Canvases that move from frame to frame, such as the bars
/// over the creeps, are painted straight onto the frame. On a software rasteriser painting the interface
/// costs more than the whole 3D field, and most of it stands still.
/// </summary>
internal sealed unsafe class InterfaceLayer : IDisposable
{
    private const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 aPos;
        uniform vec2 uSize;
        void main() { gl_Position = vec4(aPos / uSize * 2.0 - 1.0, 0.0, 1.0); }
        """;

    // A layer is as big as the frame, so each pixel takes its own texel; it holds premultiplied colour.
    private const string Fragment = """
        #version 330 core
        uniform sampler2D uLayer;
        out vec4 fragColour;
        void main() { fragColour = texelFetch(uLayer, ivec2(gl_FragCoord.xy), 0); }
        """;

    private readonly GL gl;
    private readonly SkiaLayer skia;
    private readonly ShaderProgram program;
    private readonly uint vao, vbo;
    // A canvas whose last fingerprint came from its quads keeps being gathered, so that its fingerprints
    // stay of one kind while it stands still.
    private readonly Dictionary<Canvas, (ulong Print, int StillFrames, bool Batched)> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Coverage> coverages = [];
    private readonly List<ulong> prints = [];
    private readonly List<Band> bands = [];
    private readonly Coverage bandCoverage = new();
    private readonly Coverage painted = new(PaintedTile);
    private uint[] readBack = [];

    // Tiles of painted pixels are small: they cost a rectangle more here and there, and save the clear
    // pixels of a larger tile.
    private const int PaintedTile = 8;
    private const int NotGathered = -2, Unbatchable = -1;

    // How long a canvas stands still before a change of it is taken for a single change.
    private const int SettledFrames = 8;
    private readonly List<QuadBatch> batches = [];

    // Per canvas this frame: the atlas generation its gathered quads come from, or why there are none.
    private int[] gathered = [];
    private readonly QuadLayer quads;
    private float[] corners = new float[12 * 16];

    public InterfaceLayer(GL gl, SkiaLayer skia)
    {
        this.gl = gl;
        this.skia = skia;
        quads = new QuadLayer(gl, skia);
        program = new ShaderProgram(gl, "interface layer", Vertex, Fragment);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), (void*)0);
        gl.BindVertexArray(0);
    }

    /// <summary>How often a texture was painted; the rest of the time still canvases were only laid over.</summary>
    public int Paints { get; private set; }

    /// <summary>When set, the survey, the paints, the laying and the moving canvases are timed and counted into it.</summary>
    internal PassProfile? Profile { get; set; }

    /// <summary>Paints what changed and lays the interface over framebuffer <paramref name="fbo"/>.</summary>
    public void Draw(uint fbo, int width, int height, World world, InterfacePainter painter)
    {
        var atlas = painter.Atlas;
        atlas.GpuAtlas ??= () => quads.AtlasImage(atlas);
        var canvases = InterfacePainter.CanvasesOf(world);
        prints.Clear();
        if (gathered.Length < canvases.Count)
        {
            gathered = new int[canvases.Count * 2];
        }

        for (var i = 0; i < canvases.Count; i++)
        {
            if (coverages.Count <= i)
            {
                coverages.Add(new Coverage());
            }

            // A canvas that moved last frame most likely moves again: its quads are gathered on the survey's walk.
            coverages[i].Reset(width, height);
            var seenBefore = seen.TryGetValue(canvases[i], out var last);
            var gather = !seenBefore || last.StillFrames == 0 || last.Batched ? Batch(i) : null;
            gather?.Clear();
            var print = painter.Survey(world, canvases[i], coverages[i], gather, out var batched);
            gathered[i] = gather is null ? NotGathered : batched ? atlas.Generation : Unbatchable;
            prints.Add(print);
            // One that had stood still a while and changed is most likely a count or a label that changed
            // once: it stays with the still ones and its texture is painted again, instead of being painted
            // onto the frame now and into a texture again on the next frame. Quads cost little to draw
            // moving, so a canvas of quads goes with the moving ones at once.
            var still = !seenBefore ? 0
                : last.Print == print ? last.StillFrames + 1
                : last.StillFrames >= SettledFrames && !(gather is not null && batched) ? 1
                : 0;
            seen[canvases[i]] = (print, still, gather is not null && batched);
        }

        Forget(canvases);
        Profile?.End(gl, "interface survey");

        // Runs of canvases in drawing order: each run of still ones shares a texture.
        var band = 0;
        var i0 = 0;
        while (i0 < canvases.Count)
        {
            var still = seen[canvases[i0]].StillFrames > 0;
            var i1 = i0 + 1;
            while (i1 < canvases.Count && seen[canvases[i1]].StillFrames > 0 == still)
            {
                i1++;
            }

            if (still)
            {
                DrawStill(band++, i0, i1, fbo, width, height, world, painter, canvases);
            }
            else
            {
                for (var i = i0; i < i1; i++)
                {
                    DrawMoving(fbo, width, height, world, painter, canvases[i], i);
                }

                Profile?.End(gl, "interface moving");
            }

            i0 = i1;
        }

        for (var b = band; b < bands.Count; b++)
        {
            bands[b].Painted = false;
        }

        // The 2D library reads its textures through sampler objects and leaves them bound; the 3D reads
        // its own (the shadow map's smooth compare among them) by the textures' settings.
        for (var unit = 0u; unit < 8; unit++)
        {
            gl.BindSampler(unit, 0);
        }
    }

    /// <summary>A canvas that moved: in one draw of quads when all it has are stamps and flat rectangles, else painted.</summary>
    private void DrawMoving(uint fbo, int width, int height, World world, InterfacePainter painter, Canvas canvas, int index)
    {
        var batch = Batch(index);
        var at = gathered[index];

        // The quads gathered on the survey still hold unless the atlas was started afresh since.
        var ready = at >= 0 && at == painter.Atlas.Generation;
        if (!ready && at != Unbatchable)
        {
            batch.Clear();
            ready = painter.Batch(world, canvas, batch);
        }

        if (ready)
        {
            quads.Draw(fbo, width, height, batch, painter.Atlas);
            if (Profile is { } profile)
            {
                foreach (ref readonly var q in batch.Quads)
                {
                    profile.Count(q.Flat ? "interface flat quads" : "interface stamps", 1);
                    profile.Count(q.Flat ? "interface flat quad pixels" : "interface stamp pixels", q.Area.Width * q.Area.Height);
                }
            }

            return;
        }

        Profile?.Count("interface moving canvases painted", 1);
        var sk = skia.Begin(fbo, width, height);
        painter.Draw(world, canvas, sk);
        skia.End();
    }

    private QuadBatch Batch(int index)
    {
        while (batches.Count <= index)
        {
            batches.Add(new QuadBatch());
        }

        return batches[index];
    }

    private void DrawStill(int index, int from, int to, uint fbo, int width, int height, World world, InterfacePainter painter, IReadOnlyList<Canvas> canvases)
    {
        var print = new Fingerprint();
        bandCoverage.Reset(width, height);
        for (var i = from; i < to; i++)
        {
            print.Add(prints[i]);
            print.Add((ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(canvases[i]));
            bandCoverage.Include(coverages[i]);
        }

        bandCoverage.Finish();
        if (bandCoverage.Rects.Count == 0)
        {
            return;
        }

        // A run before this one that had nothing to lay over the frame made no band of its own.
        while (bands.Count <= index)
        {
            bands.Add(new Band());
        }

        var band = bands[index];
        if (band.Texture is null || band.Texture.Width != width || band.Texture.Height != height)
        {
            band.Release(skia);
            band.Texture = new LayerTexture(gl, width, height);
        }

        if (!band.Painted || print.Value != band.Print)
        {
            var canvas = skia.Begin(band.Texture.Framebuffer, width, height);
            canvas.Clear(SKColors.Transparent);
            for (var i = from; i < to; i++)
            {
                painter.Draw(world, canvases[i], canvas);
            }

            skia.End();
            band.Print = print.Value;
            band.Painted = true;
            Paints++;
            FindPainted(band, width, height);
            Profile?.End(gl, "interface paint");
            Profile?.Count("interface paints", 1);
        }

        Composite(band.Texture, band.Rects, fbo, width, height);
        if (Profile is { } profile)
        {
            profile.End(gl, "interface lay");
            foreach (var r in band.Rects)
            {
                profile.Count("interface laid pixels", (double)r.Width * r.Height);
            }
        }
    }

    /// <summary>
    /// Reads back what the survey said a band would touch and keeps the tiles that came out with any
    /// pixel in them: the survey's margins for shadows, outlines and text boxes are generous, and every
    /// clear pixel laid over the frame costs as much as a painted one.
    /// </summary>
    private void FindPainted(Band band, int width, int height)
    {
        painted.Reset(width, height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, band.Texture!.Framebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        foreach (var r in bandCoverage.Rects)
        {
            // A tile's height of rows at a time: the buffer stays small however large the layer.
            for (var top = r.Top; top < r.Bottom; top += PaintedTile)
            {
                var strip = new SKRectI(r.Left, top, r.Right, Math.Min(r.Bottom, top + PaintedTile));
                var size = strip.Width * strip.Height;
                if (readBack.Length < size)
                {
                    readBack = new uint[size];
                }

                fixed (uint* p = readBack)
                {
                    // Rows come from the bottom up.
                    gl.ReadPixels(strip.Left, height - strip.Bottom, (uint)strip.Width, (uint)strip.Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
                }

                painted.AddPainted(readBack.AsSpan(0, size), strip, bottomUp: true);
            }
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        skia.AfterTextureChange();
        painted.Finish();
        band.Rects.Clear();
        band.Rects.AddRange(painted.Rects);
    }

    private void Composite(LayerTexture texture, List<SKRectI> rects, uint fbo, int width, int height)
    {
        if (corners.Length < rects.Count * 12)
        {
            corners = new float[rects.Count * 24];
        }

        var n = 0;
        foreach (var r in rects)
        {
            // Coverage counts rows from the top; the framebuffer from the bottom.
            float x0 = r.Left, x1 = r.Right, y0 = height - r.Bottom, y1 = height - r.Top;
            ReadOnlySpan<float> quad = [x0, y0, x0, y1, x1, y1, x0, y0, x1, y1, x1, y0];
            quad.CopyTo(corners.AsSpan(n));
            n += quad.Length;
        }

        OverlayState.Begin(gl, fbo, width, height);
        program.Use();
        program.Set("uSize", new System.Numerics.Vector2(width, height));
        program.Set("uLayer", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture.Texture);
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<float>(corners, 0, n), BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(n / 2));
        gl.BindVertexArray(0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        OverlayState.End(gl);
    }

    /// <summary>Forgets the canvases that are gone, so none is kept alive from here.</summary>
    private void Forget(IReadOnlyList<Canvas> live)
    {
        if (seen.Count <= live.Count)
        {
            return;
        }

        List<Canvas>? gone = null;
        foreach (var c in seen.Keys)
        {
            var found = false;
            for (var i = 0; i < live.Count && !found; i++)
            {
                found = live[i] == c;
            }

            if (!found)
            {
                (gone ??= []).Add(c);
            }
        }

        foreach (var c in gone ?? [])
        {
            seen.Remove(c);
        }
    }

    public void Dispose()
    {
        foreach (var band in bands)
        {
            band.Release(skia);
        }

        bands.Clear();
        quads.Dispose();
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }

    /// <summary>A texture holding a run of still canvases, and the fingerprint of what it holds.</summary>
    private sealed class Band
    {
        public LayerTexture? Texture;
        public ulong Print;
        public bool Painted;

        // Where the texture has pixels, rows from the top.
        public readonly List<SKRectI> Rects = [];

        public void Release(SkiaLayer skia)
        {
            if (Texture is not null)
            {
                skia.Forget(Texture.Framebuffer);
                Texture.Dispose();
                Texture = null;
            }

            Painted = false;
        }
    }
}
