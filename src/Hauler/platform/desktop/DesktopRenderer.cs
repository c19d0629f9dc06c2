using System.Numerics;
using Raylib_cs;
using RImage = Raylib_cs.Image;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Draws each frame with raylib: the sun's shadow map, cameras that draw into textures, then the screen's cameras in
/// depth order (sky, static batches, other renderers, see-through surfaces, particles), then the overlays. The
/// game's left-handed world is drawn mirrored in x with front-face culling, so +x shows on the right.
/// </summary>
internal sealed unsafe partial class DesktopRenderer : IRenderer, ISubsystem, IDisposable
{
    const int ShadowSize = 1024;
    const float ShadowHalfSize = 45f;
    const float ShadowNear = 1f;
    const float ShadowFar = 450f;
    // How far the sun's box moves at a time across its view (a whole number of texels) and along it.
    const float ShadowStep = 2f * ShadowHalfSize / ShadowSize * 64;
    const float ShadowDepthStep = 16f;
    const int CullFront = 0;
    const int CullBack = 1;

    readonly Engine engine;
    readonly DesktopWindow window;
    readonly Dictionary<(Mesh, bool Flat), GpuMesh> meshes = new();
    readonly Dictionary<RenderTexture, RenderTexture2D> targets = new();
    readonly StaticBatches statics = new();
    readonly AutoRenderScale auto = new();
    readonly List<Camera> sorted = new();
    readonly List<(GpuMesh Mesh, int Part, Material Material, Matrix4x4 Model, bool Wide)> seeThrough = new();
    readonly List<StaticBatches.Batch> seeThroughStatics = new();
    // The lit shader's forms: with or without shadows, each with fog per vertex and per pixel.
    readonly LitProgram[] programs = [new(false, false), new(false, true), new(true, false), new(true, true)];
    readonly Shader depth;
    readonly Shader smooth;
    RenderTexture2D sceneTarget;
    RenderTexture2D smoothTarget;
    LitProgram narrow;
    LitProgram wide;
    RMaterial litMaterial;
    RMaterial depthMaterial;
    readonly Texture2D puff;
    readonly uint shadowFbo;
    readonly uint shadowTexture;
    // The statics' depth from the sun, drawn when the box moves or the statics change, and copied into the
    // shadow map each frame under the moving casters. Without the copy every frame draws the statics again.
    readonly DepthCopy? depthCopy;
    readonly uint staticShadowFbo;
    readonly uint staticShadowTexture;
    (int, int, int, int, Vector3) staticShadowKey;
    int staticShadowTriangles;
    int frame;
    bool sweepPending;
    bool shadowsThisFrame;
    readonly bool shadowMapReady;
    Vector3 sunDirection;
    Vector3 sunColor;

    public DesktopRenderer(Engine engine, DesktopWindow window)
    {
        this.engine = engine;
        this.window = window;
        depth = Raylib.LoadShaderFromMemory(Shaders.DepthVertex, Shaders.DepthFragment);
        smooth = Raylib.LoadShaderFromMemory(null, Shaders.SmoothFragment);
        uint fallback = Rlgl.GetShaderIdDefault();
        if (Array.Exists(programs, p => !p.Compiled) || depth.Id == fallback || smooth.Id == fallback)
            throw new InvalidOperationException("The scene shaders did not compile (see the log above).");
        narrow = programs[0];
        wide = programs[1];
        litMaterial = Raylib.LoadMaterialDefault();
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depth;

        shadowFbo = Rlgl.LoadFramebuffer();
        shadowTexture = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
        Rlgl.FramebufferAttach(shadowFbo, shadowTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(shadowFbo))
            throw new InvalidOperationException("The shadow map framebuffer is incomplete.");
        litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = new Texture2D
        {
            Id = shadowTexture,
            Width = ShadowSize,
            Height = ShadowSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR32,
        };
        shadowMapReady = GlInfo.UseAsShadowMap(shadowTexture);
        depthCopy = DepthCopy.Load();
        if (depthCopy != null)
        {
            staticShadowFbo = Rlgl.LoadFramebuffer();
            staticShadowTexture = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
            Rlgl.FramebufferAttach(staticShadowFbo, staticShadowTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            if (!Rlgl.FramebufferComplete(staticShadowFbo))
                throw new InvalidOperationException("The statics' shadow framebuffer is incomplete.");
        }

        var image = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        puff = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(puff, TextureFilter.Bilinear);
    }

    RenderState Look => engine.Services.Render;

    /// <summary>Mesh draws issued in the last frame (static batches count one each).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>How often the statics' depth from the sun was drawn (for tests: not every frame).</summary>
    internal int StaticShadowDraws { get; private set; }

    /// <summary>Triangles in the last frame's shadow map: the statics' as last drawn, and the moving casters'.</summary>
    internal int ShadowTriangles { get; private set; }

    /// <summary>When set, the frame being presented is written there as a PNG (then cleared).</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Whether the last screenshot was written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Why the last screenshot asked for was not written, or null.</summary>
    public string? ScreenshotFailure { get; private set; }

    /// <summary>The texture a camera draws into, for interface images (a minimap); null before its first frame.</summary>
    public Texture2D? TextureOf(RenderTexture texture) => targets.TryGetValue(texture, out var t) ? t.Texture : null;

    public bool Holds(RenderTexture texture) => targets.ContainsKey(texture);

    /// <summary>The uploaded form of a mesh, for tests: how often it was refreshed.</summary>
    internal GpuMesh? Uploaded(Mesh mesh) => meshes.GetValueOrDefault((mesh, false)) ?? meshes.GetValueOrDefault((mesh, true));

    internal int StaticBatchCount => statics.Surfaces.Count;

    internal int StaticBuilds => statics.Builds;

    internal int StaticReuses => statics.Reuses;

    /// <summary>When set, told of every lit surface drawn (the bench redraws them with the default shader).</summary>
    internal Action<RMesh, Matrix4x4>? SurfaceDrawn { get; set; }

    public void Draw()
    {
        frame++;
        DrawCalls = 0;
        ShadowTriangles = 0;
        var world = RenderWorld.Of(engine);
        Raylib.BeginDrawing();
        statics.Refresh(world);
        for (int i = 0; i < world.renderers.Count; i++)
            world.renderers[i].IsVisible = false;
        for (int i = 0; i < world.emitters.Count; i++)
            world.emitters[i].Simulate(engine.DeltaTime);
        PickSun(world);
        SortCameras(world.cameras);

        var main = Camera.Main;
        shadowsThisFrame = false;
        if (main != null && shadowMapReady && Look.Quality == Quality.High && (world.lights.Count == 0 || world.lights[0].Shadows))
            ShadowPass(world, main);
        narrow = programs[shadowsThisFrame ? 2 : 0];
        wide = programs[shadowsThisFrame ? 3 : 1];

        foreach (var cam in sorted)
        {
            if (cam.TargetTexture is not { } texture)
                continue;
            Raylib.BeginTextureMode(Target(texture));
            DrawCamera(world, cam, texture.Width, texture.Height);
            Raylib.EndTextureMode();
        }
        // The 3D scene may be drawn at fewer pixels than the screen, then stretched under the full-size interface.
        int width = engine.Services.Screen.Width, height = engine.Services.Screen.Height;
        float scale = ChooseScale();
        Look.DrawnScale = scale;
        int drawnWidth = scale < 1f ? Math.Max(1, (int)MathF.Round(width * scale)) : width;
        int drawnHeight = scale < 1f ? Math.Max(1, (int)MathF.Round(height * scale)) : height;
        bool smoothing = Look.Quality == Quality.High && !window.Multisampled;
        bool offscreen = smoothing || drawnWidth != width || drawnHeight != height;
        if (offscreen)
            Raylib.BeginTextureMode(SceneTarget(drawnWidth, drawnHeight));
        else if (window.Scaled)
            Raylib.BeginTextureMode(window.FrameTarget);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        foreach (var cam in sorted)
            if (cam.TargetTexture == null)
                DrawCamera(world, cam, drawnWidth, drawnHeight);
        if (offscreen)
        {
            Raylib.EndTextureMode();
            var shown = sceneTarget.Texture;
            bool scaled = drawnWidth != width || drawnHeight != height;
            if (smoothing && scaled)
            {
                // Edges smoothed at the drawn size (a fraction of the pixels), then stretched like any scaled scene.
                Raylib.BeginTextureMode(SmoothTarget(drawnWidth, drawnHeight));
                Copy(shown, drawnWidth, drawnHeight, smoothing: true);
                Raylib.EndTextureMode();
                shown = smoothTarget.Texture;
            }
            if (window.Scaled)
                Raylib.BeginTextureMode(window.FrameTarget);
            Copy(shown, width, height, smoothing && !scaled);
        }
        var overlays = engine.Overlays;
        for (int i = 0; i < overlays.Count; i++)
            overlays[i].Draw();
        Rlgl.DrawRenderBatchActive();
    }

    public void Present()
    {
        if (ScreenshotPath is { } path)
        {
            ScreenshotPath = null;
            ScreenshotFailure = Capture(path);
            ScreenshotWritten = ScreenshotFailure == null;
        }
        if (window.Scaled)
        {
            Raylib.EndTextureMode();
            window.DrawFrameTarget();
        }
        Raylib.EndDrawing();
        if (sweepPending)
            Sweep();
    }

    public void LateFrame() { }

    public void SceneUnloaded()
    {
        statics.Reset();
        sweepPending = true;
    }

    /// <summary>One frame's busy seconds (its work, not the wait for the next frame): the automatic scale follows them.</summary>
    public void NoteFrame(double seconds)
    {
        if (Look.RenderScale == RenderScale.Auto && Look.SoftwareRenderer)
            auto.Note(seconds, Look.Quality == Quality.High ? 1.0 / 30.0 : 1.0 / 60.0);
    }

    float ChooseScale() => Look.RenderScale switch
    {
        RenderScale.Percent85 => 0.85f,
        RenderScale.Percent70 => 0.7f,
        // A GPU draws this scene at full size well within a frame.
        RenderScale.Auto when Look.SoftwareRenderer => auto.Scale,
        _ => 1f,
    };

    /// <summary>What the screen's cameras draw into when the scene is scaled or its edges are smoothed afterwards.</summary>
    RenderTexture2D SceneTarget(int width, int height) => Sized(ref sceneTarget, width, height);

    /// <summary>The scaled scene with its edges smoothed, before it is stretched.</summary>
    RenderTexture2D SmoothTarget(int width, int height) => Sized(ref smoothTarget, width, height);

    static RenderTexture2D Sized(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
                Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        return target;
    }

    /// <summary>Draws a target over width × height pixels, its edges smoothed when asked (the texture is stored upside down).</summary>
    void Copy(Texture2D texture, int width, int height, bool smoothing)
    {
        // The copy covers what it is drawn on: its alpha is only what blending left in the texture.
        Rlgl.DisableColorBlend();
        if (smoothing)
            Raylib.BeginShaderMode(smooth);
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        if (smoothing)
            Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    void PickSun(RenderWorld world)
    {
        Light? sun = null;
        foreach (var l in world.lights)
            if (l.Enabled)
            {
                sun = l;
                break;
            }
        sunDirection = sun != null ? Vector3.Normalize(sun.Transform.Forward) : Vector3.Normalize(Look.DefaultSunDirection);
        var c = sun != null ? sun.Color * sun.Intensity : new Color(1f, 0.96f, 0.88f);
        sunColor = new Vector3(c.r, c.g, c.b);
    }

    void SortCameras(List<Camera> cameras)
    {
        sorted.Clear();
        foreach (var c in cameras)
        {
            if (!c.Enabled)
                continue;
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].Depth > c.Depth)
                at--;
            sorted.Insert(at, c);
        }
    }

    RenderTexture2D Target(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var t))
        {
            t = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
            targets[texture] = t;
        }
        return t;
    }

    GpuMesh Gpu(Mesh mesh, Material material)
    {
        var key = (mesh, material.FlatShading);
        if (!meshes.TryGetValue(key, out var gpu))
            meshes[key] = gpu = new GpuMesh(mesh, material.FlatShading);
        gpu.Sync();
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>After a scene change: releases what the new scene did not draw in its first frame.</summary>
    void Sweep()
    {
        sweepPending = false;
        var stale = new List<(Mesh, bool)>();
        foreach (var (key, gpu) in meshes)
            if (gpu.LastUsedFrame < frame)
                stale.Add(key);
        foreach (var mesh in stale)
        {
            meshes[mesh].Dispose();
            meshes.Remove(mesh);
        }
        var cameras = RenderWorld.Of(engine).cameras;
        var unused = new List<RenderTexture>();
        foreach (var texture in targets.Keys)
            if (!cameras.Exists(c => c.TargetTexture == texture))
                unused.Add(texture);
        foreach (var texture in unused)
        {
            Raylib.UnloadRenderTexture(targets[texture]);
            targets.Remove(texture);
        }
    }

    public bool ReadPixels(int width, int height, byte[] rgb)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rgb.Length, width * height * 3, nameof(rgb));
        var image = LoadFrame();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        int rows = Math.Min(height, image.Height), row = Math.Min(width, image.Width) * 3;
        var frame = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 3);
        for (int y = 0; y < rows; y++)
            frame.Slice(y * image.Width * 3, row).CopyTo(rgb.AsSpan(y * width * 3));
        Raylib.UnloadImage(image);
        return true;
    }

    /// <summary>Encoded here and written whole, so that a full disk is a failure and not an empty picture; returns
    /// why it failed, or null.</summary>
    string? Capture(string path)
    {
        var image = LoadFrame();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        byte[] png = PngEncoder.Encode(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 3), image.Width, image.Height);
        Raylib.UnloadImage(image);
        try
        {
            AtomicFile.Write(path, png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Printable.Of(e.Message, Printable.PathLength);
        }
    }

    // The frame drawn so far, at the render size, rows from the top.
    RImage LoadFrame()
    {
        Rlgl.DrawRenderBatchActive();
        if (!window.Scaled)
            return Raylib.LoadImageFromScreen();
        var image = Raylib.LoadImageFromTexture(window.FrameTarget.Texture);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
            gpu.Dispose();
        meshes.Clear();
        statics.Dispose();
        foreach (var t in targets.Values)
            Raylib.UnloadRenderTexture(t);
        targets.Clear();
        Raylib.UnloadTexture(puff);
        Rlgl.UnloadFramebuffer(shadowFbo);
        Rlgl.UnloadTexture(shadowTexture);
        if (depthCopy != null)
        {
            Rlgl.UnloadFramebuffer(staticShadowFbo);
            Rlgl.UnloadTexture(staticShadowTexture);
        }
        foreach (var program in programs)
            program.Dispose();
        Raylib.UnloadShader(depth);
        Raylib.UnloadShader(smooth);
        if (sceneTarget.Id != 0)
            Raylib.UnloadRenderTexture(sceneTarget);
        if (smoothTarget.Id != 0)
            Raylib.UnloadRenderTexture(smoothTarget);
    }
}
