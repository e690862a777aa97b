using System.Numerics;
using Orvane.Desktop.Rendering.Gl;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Draws a world's 3D for each of its cameras: a sun shadow pass, lit opaque meshes (one instanced draw
/// per mesh), blended meshes, then lines, trails, particles and sprites.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>How far from the camera shadows are drawn; past it the haze takes over.</summary>
    private const float ShadowReach = 60f;

    private readonly GL gl;
    // Lit meshes: [with shadows, flat].
    private readonly ShaderProgram[,] meshPrograms = new ShaderProgram[2, 2];
    private ShaderProgram? inUse;
    private readonly ShaderProgram shadowProgram;
    private readonly ShaderProgram effectProgram;
    private readonly ShadowMap shadowMap;
    private readonly SpriteTextures sprites;
    private readonly Dictionary<Mesh, GpuMesh> gpuMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly MeshBatches batches = new();
    private readonly EffectMesh effects = new();
    private readonly SceneCopy sceneCopy;
    private readonly List<(uint Texture, int First, int Count)> effectRanges = [];
    private readonly List<Camera> cameras = [];
    private readonly uint effectVao, effectVbo;
    private int effectCapacity;

    private readonly int shadowSize;

    // The still things' colour and depth for one view, copied under each frame's moving things.
    private FrameTarget? stillTarget;
    private StillView stillView, lastView;
    private bool stillValid;

    public SceneRenderer(GL gl, RenderQuality quality)
    {
        this.gl = gl;
        Quality = quality;
        shadowSize = Math.Max(256, quality.ShadowMapSize);
        for (var s = 0; s < 2; s++)
        {
            for (var f = 0; f < 2; f++)
            {
                var (vertex, fragment) = Shaders.Mesh(shadows: s == 1, flat: f == 1);
                meshPrograms[s, f] = new ShaderProgram(gl, $"mesh{(s == 1 ? " with shadows" : "")}{(f == 1 ? ", flat" : "")}", vertex, fragment);
            }
        }
        shadowProgram = new ShaderProgram(gl, "shadow", Shaders.ShadowVertex, Shaders.ShadowFragment);
        effectProgram = new ShaderProgram(gl, "effect", Shaders.EffectVertex, Shaders.EffectFragment);
        shadowMap = new ShadowMap(gl, shadowSize);
        sprites = new SpriteTextures(gl);
        sceneCopy = new SceneCopy(gl);
        effectVao = gl.GenVertexArray();
        effectVbo = gl.GenBuffer();
        gl.BindVertexArray(effectVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, effectVbo);
        const uint stride = EffectMesh.VertexFloats * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 3, VertexAttribPointerType.Float, false, stride, (void*)(7 * sizeof(float)));
        gl.BindVertexArray(0);
    }

    /// <summary>Draws that copy or stretch one target's 3D into another.</summary>
    internal SceneCopy Copy => sceneCopy;

    /// <summary>What the drawing may spend; the shadow map's size stays as it was made.</summary>
    public RenderQuality Quality { get; set; }

    /// <summary>Triangles drawn in the last frame, shadow pass excluded.</summary>
    public int Triangles { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>When set, each pass is timed and each mesh's triangles counted into it.</summary>
    internal PassProfile? Profile { get; set; }

    /// <summary>
    /// Draws every camera of the world, or only <paramref name="only"/>, into the target. The level of
    /// detail is chosen by the size of <paramref name="shown"/>, the frame the target is stretched to.
    /// </summary>
    public void Render(World world, FrameTarget target, Camera? only = null, (int Width, int Height)? shown = null)
    {
        Triangles = 0;
        DrawCalls = 0;
        var lighting = Lighting.Of(world);
        cameras.Clear();
        if (only is not null)
        {
            cameras.Add(only);
        }
        else
        {
            cameras.AddRange(world.Live<Camera>());
            cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        }

        Profile?.Begin(gl);
        ResetState();
        target.BindForScene();
        if (cameras.Count == 0)
        {
            var fog = lighting.FogColour;
            gl.ClearColor(fog.R, fog.G, fog.B, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
            return;
        }

        // The first camera, the one under all others, picks the level of detail for all of them. The
        // still picture is kept for a lone camera that clears the frame, and never for another view; nor
        // with cast shadows, since the moving things' shadows fall on the still ones.
        var cam = cameras[0];
        var sun = SunShadow.Sun(world.Live<Light>());
        var shadows = sun.Shadows && Quality.ShadowMapSize > 0 && Quality.CastShadows;
        var lone = only is null && cameras.Count == 1 && cam.Clear == CameraClear.Colour;
        var keep = lone && !shadows;
        if (lone && shadows)
        {
            batches.ForgetStill();
            stillValid = false;
        }

        var (shownWidth, shownHeight) = shown ?? (target.Width, target.Height);
        batches.Gather(world, ViewSetup.For(cam, shownWidth, shownHeight), Quality.CoarseBelowPixels, Quality.TinyBelowPixels, Profile, keep);
        foreach (var group in batches.Opaque)
        {
            Gpu(group.Mesh);
        }

        foreach (var group in batches.StillOpaque)
        {
            Gpu(group.Mesh);
        }

        foreach (var group in batches.Transparent)
        {
            Gpu(group.Mesh);
        }

        Profile?.End(gl, "gather");
        if (Profile is not null)
        {
            Profile.StillRenderers += batches.StillCount;
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            var view = ViewSetup.For(cameras[i], target.Width, target.Height);
            var lightViewProj = SunShadow.Fit(view, sun.Forward, shadowSize, ShadowReach);
            if (shadows)
            {
                DrawShadows(lightViewProj);
                Profile?.End(gl, "shadow map");
            }

            cam = cameras[i];
            SetUniforms(view, lightViewProj, sun, lighting, cam, shadows);
            var still = keep ? Still(target, new StillView(view.ViewProjection, view.Position, view.Forward, target.Width, target.Height, target.Samples, lighting.SkyAmbient, lighting.GroundAmbient, lighting.FogColour, lighting.FogStart, lighting.FogEnd, cam.ClearColour, cam.Ambient, sun, Quality)) : null;
            if (still is not null)
            {
                still.CopySceneInto(target, sceneCopy);
                Profile?.End(gl, "copy");
                DrawOpaque(batches.Opaque, shadows);
            }
            else
            {
                Clear(target, cam);
                if (keep)
                {
                    stillValid = false;
                }

                // The moving things first: the ground under them is then turned away by the depth test.
                DrawOpaque(batches.Opaque, shadows);
                DrawOpaque(batches.StillOpaque, shadows);
            }

            // A software rasteriser fills pixels, on threads of its own, only once draws are flushed: the
            // opaque things are filled while this thread sends the blended ones and the effects. More
            // flushes cost more than they win: each makes the filling threads load the pixels afresh.
            gl.Flush();
            DrawTransparent(shadows);
            DrawEffects(world, view, lighting);
            Profile?.End(gl, "effects");
        }

        batches.Prune(Release);
        gl.BindVertexArray(0);
        gl.UseProgram(0);
    }

    /// <summary>
    /// The picture of the still things for this view, drawn afresh when they or the view changed; none
    /// while the view changes from frame to frame, when keeping it would only cost a copy more.
    /// </summary>
    private FrameTarget? Still(FrameTarget target, StillView key)
    {
        var steadyView = key == lastView;
        lastView = key;
        if (stillValid && !batches.StillChanged && key == stillView)
        {
            return stillTarget;
        }

        if (!steadyView || batches.StillCount == 0)
        {
            return null;
        }

        if (stillTarget is null || stillTarget.Samples != target.Samples)
        {
            stillTarget?.Dispose();
            stillTarget = new FrameTarget(gl, target.Samples, readable: true);
        }

        stillTarget.EnsureSize(target.Width, target.Height);
        Clear(stillTarget, cameras[0]);
        DrawOpaque(batches.StillOpaque, shadows: false);
        Profile?.End(gl, "still");
        stillValid = stillTarget.Samples == target.Samples;
        stillView = key;
        if (Profile is not null)
        {
            Profile.StillRedraws++;
        }
        return stillValid ? stillTarget : null;
    }

    private void Clear(FrameTarget target, Camera cam)
    {
        target.BindForScene();
        gl.ClearColor(cam.ClearColour.R, cam.ClearColour.G, cam.ClearColour.B, 1f);
        gl.Clear(cam.Clear == CameraClear.Colour ? ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : ClearBufferMask.DepthBufferBit);
    }

    private void ResetState()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.Multisample);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>
    /// The casters' depth seen from the sun, each as its coarse stand-in where it has one: a shadow
    /// shows the outline, not the facets. Only faces turned away from the sun are drawn, which leaves
    /// every sunlit face clear of its own shadow and halves the work.
    /// </summary>
    private void DrawShadows(Matrix4x4 lightViewProj)
    {
        shadowMap.Begin();
        shadowProgram.Use();
        shadowProgram.Set("uLightViewProj", lightViewProj);
        gl.CullFace(TriangleFace.Front);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 3f);
        foreach (var group in batches.Opaque)
        {
            if (group.CasterCount > 0)
            {
                var caster = group.Mesh.Coarse is { TriangleCount: > 0 } coarse ? coarse : group.Mesh;
                Gpu(caster).Draw(group.OpaqueData, 0, group.CasterCount);
                DrawCalls++;
                Profile?.Drawn(gl, "shadow map", caster.Name, caster.TriangleCount, group.CasterCount);
            }
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.CullFace(TriangleFace.Back);
    }

    private void SetUniforms(ViewSetup view, Matrix4x4 lightViewProj, (Vector3 Forward, Colour Colour, float Strength, bool Shadows) sun, Lighting lighting, Camera cam, bool shadows)
    {
        var sky = cam.Ambient ?? lighting.SkyAmbient;
        var ground = cam.Ambient ?? lighting.GroundAmbient;
        foreach (var program in meshPrograms)
        {
            program.Use();
            program.Set("uViewProj", view.ViewProjection);
            program.Set("uLightViewProj", lightViewProj);
            program.Set("uSunDir", -sun.Forward);
            program.Set("uSunColour", new Vector3(sun.Colour.R, sun.Colour.G, sun.Colour.B));
            program.Set("uSkyAmbient", new Vector3(sky.R, sky.G, sky.B));
            program.Set("uGroundAmbient", new Vector3(ground.R, ground.G, ground.B));
            program.Set("uShadowStrength", shadows ? sun.Strength : 0f);
            program.Set("uShadowTexel", new Vector2(1f / shadowSize));
            program.Set("uShadowMap", 0);
            program.Set("uAlpha", 1f);
            SetFog(program, view, lighting);
        }

        shadowProgram.Use();
        shadowProgram.Set("uLightViewProj", view.ViewProjection);
    }

    /// <summary>Opaque groups, lit, after the depth of those for which it pays.</summary>
    private void DrawOpaque(IReadOnlyList<MeshBatches.Group> groups, bool shadows)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
        if (Quality.DepthPrepass)
        {
            DepthPrepass(groups);
            gl.DepthFunc(DepthFunction.Lequal);
        }

        Profile?.End(gl, "prepass");

        inUse = null;
        foreach (var group in groups)
        {
            Lit(group.Mesh, shadows).Draw(group.OpaqueData, 0, group.OpaqueCount);
            Triangles += group.Mesh.TriangleCount * group.OpaqueCount;
            DrawCalls++;
            Profile?.Drawn(gl, "opaque", group.Mesh.Name, group.Mesh.TriangleCount, group.OpaqueCount);
        }

        Profile?.End(gl, "opaque");
    }

    private void DrawTransparent(bool shadows)
    {
        if (batches.Transparent.Count == 0)
        {
            return;
        }

        inUse = null;
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        foreach (var group in batches.Transparent)
        {
            Lit(group.Mesh, shadows && !group.Decal).Draw(group.TransparentData, 0, group.TransparentCount);
            Triangles += group.Mesh.TriangleCount * group.TransparentCount;
            DrawCalls++;
            Profile?.Drawn(gl, "transparent", group.Mesh.Name, group.Mesh.TriangleCount, group.TransparentCount);
        }

        Profile?.End(gl, "transparent");

        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>The mesh's copy on the GPU, with the lit program that suits it in use.</summary>
    private GpuMesh Lit(Mesh mesh, bool shadows)
    {
        var gpu = gpuMeshes[mesh];
        var program = meshPrograms[shadows ? 1 : 0, gpu.Flat ? 1 : 0];
        if (program != inUse)
        {
            program.Use();
            inUse = program;
        }

        return gpu;
    }

    /// <summary>Depth only, with the shadow program seen from the camera, of the meshes for which it pays.</summary>
    private void DepthPrepass(IReadOnlyList<MeshBatches.Group> groups)
    {
        var any = false;
        foreach (var group in groups)
        {
            if (!group.WorthPrepass)
            {
                continue;
            }

            if (!any)
            {
                shadowProgram.Use();
                gl.ColorMask(false, false, false, false);
                any = true;
            }

            gpuMeshes[group.Mesh].Draw(group.OpaqueData, 0, group.OpaqueCount);
            DrawCalls++;
        }

        gl.ColorMask(true, true, true, true);
    }

    private void DrawEffects(World world, ViewSetup view, Lighting lighting)
    {
        effects.Clear();
        effectRanges.Clear();
        var now = world.Time.Now;
        foreach (var line in world.Live<LineRenderer>())
        {
            effects.Line(line, view);
        }

        foreach (var trail in world.Live<TrailRenderer>())
        {
            effects.Trail(trail, view, now);
        }

        foreach (var system in world.Live<ParticleSystem>())
        {
            effects.Particles(system, view);
        }

        if (effects.VertexCount > 0)
        {
            effectRanges.Add((sprites.White, 0, effects.VertexCount));
        }

        foreach (var sprite in world.Live<SpriteRenderer>())
        {
            if (sprite.Sprite is null)
            {
                continue;
            }

            var first = effects.VertexCount;
            AddSprite(sprite, view);
            effectRanges.Add((sprites.Get(sprite.Sprite), first, effects.VertexCount - first));
        }

        if (effects.VertexCount == 0)
        {
            return;
        }

        gl.BindVertexArray(effectVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, effectVbo);
        var floats = effects.VertexCount * EffectMesh.VertexFloats;
        if (floats > effectCapacity)
        {
            effectCapacity = Math.Max(floats, effectCapacity * 2);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(effectCapacity * sizeof(float)), null, BufferUsageARB.StreamDraw);
        }

        gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, new ReadOnlySpan<float>(effects.Data, 0, floats));
        effectProgram.Use();
        effectProgram.Set("uViewProj", view.ViewProjection);
        effectProgram.Set("uTexture", 0);
        SetFog(effectProgram, view, lighting);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        gl.ActiveTexture(TextureUnit.Texture0);
        foreach (var (texture, first, count) in effectRanges)
        {
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
            Triangles += count / 3;
            DrawCalls++;
        }

        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.CullFace);
    }

    private void AddSprite(SpriteRenderer sprite, in ViewSetup view)
    {
        var t = sprite.Transform;
        var scale = t.LossyScale;
        Vector3 right, up;
        if (sprite.FaceCamera)
        {
            right = view.Right * (sprite.Size.X * scale.X);
            up = view.Up * (sprite.Size.Y * scale.Y);
        }
        else
        {
            right = t.Right * (sprite.Size.X * scale.X);
            up = t.Up * (sprite.Size.Y * scale.Y);
        }

        var origin = t.Position - right * sprite.Pivot.X - up * sprite.Pivot.Y;
        var c = sprite.Tint;

        // Picture rows run from the top, so v grows downward.
        effects.Quad(origin, origin + up, origin + up + right, origin + right, c, c, c, c, new Vector2(0, 1), new Vector2(1, 0), EffectMesh.Picture);
    }

    private static void SetFog(ShaderProgram program, in ViewSetup view, Lighting lighting)
    {
        program.Set("uCameraPos", view.Position);
        program.Set("uCameraForward", view.Forward);
        program.Set("uFogColour", new Vector3(lighting.FogColour.R, lighting.FogColour.G, lighting.FogColour.B));
        program.Set("uFog", new Vector2(lighting.FogStart, MathF.Max(lighting.FogEnd, lighting.FogStart + 0.01f)));
    }

    private GpuMesh Gpu(Mesh mesh)
    {
        if (!gpuMeshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(gl);
            gpuMeshes[mesh] = gpu;
        }

        if (gpu.Version != mesh.Version)
        {
            gpu.Upload(mesh);
        }

        return gpu;
    }

    /// <summary>Lets go of a mesh no longer drawn, and of its coarse stand-in that only cast its shadow.</summary>
    private void Release(Mesh mesh)
    {
        if (gpuMeshes.Remove(mesh, out var gpu))
        {
            gpu.Dispose();
        }

        if (mesh.Coarse is { } coarse && !batches.Holds(coarse) && gpuMeshes.Remove(coarse, out var caster))
        {
            caster.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var gpu in gpuMeshes.Values)
        {
            gpu.Dispose();
        }

        gpuMeshes.Clear();
        stillTarget?.Dispose();
        sceneCopy.Dispose();
        sprites.Dispose();
        shadowMap.Dispose();
        foreach (var program in meshPrograms)
        {
            program.Dispose();
        }
        shadowProgram.Dispose();
        effectProgram.Dispose();
        gl.DeleteVertexArray(effectVao);
        gl.DeleteBuffer(effectVbo);
    }
}

/// <summary>Everything besides the still things themselves that their kept picture depends on.</summary>
internal readonly record struct StillView(
    Matrix4x4 ViewProjection,
    Vector3 Position,
    Vector3 Forward,
    int Width,
    int Height,
    int Samples,
    Colour Sky,
    Colour Ground,
    Colour Fog,
    float FogStart,
    float FogEnd,
    Colour Clear,
    Colour? Ambient,
    (Vector3 Forward, Colour Colour, float Strength, bool Shadows) Sun,
    RenderQuality Quality);
