using System.Numerics;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Hauler.Platform.Desktop;

internal sealed unsafe partial class DesktopRenderer
{
    /// <summary>Uniform locations of the lit shader, looked up once.</summary>
    readonly struct Locations
    {
        public readonly int baseColor, emission, sunDirection, sunColor, ambient, viewPosition, fogColor, fogRange, flags;
        public readonly int lightVP, shadowMap, shadowTexel;

        public Locations(Shader lit)
        {
            baseColor = Raylib.GetShaderLocation(lit, "baseColor");
            emission = Raylib.GetShaderLocation(lit, "emission");
            sunDirection = Raylib.GetShaderLocation(lit, "sunDirection");
            sunColor = Raylib.GetShaderLocation(lit, "sunColor");
            ambient = Raylib.GetShaderLocation(lit, "ambient");
            viewPosition = Raylib.GetShaderLocation(lit, "viewPosition");
            fogColor = Raylib.GetShaderLocation(lit, "fogColor");
            fogRange = Raylib.GetShaderLocation(lit, "fogRange");
            flags = Raylib.GetShaderLocation(lit, "flags");
            lightVP = Raylib.GetShaderLocation(lit, "lightVP");
            shadowMap = Raylib.GetShaderLocation(lit, "shadowMap");
            shadowTexel = Raylib.GetShaderLocation(lit, "shadowTexel");
        }
    }

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    void ShadowPass(RenderWorld world, Camera main)
    {
        var focus = main.Transform.Position + main.Transform.Forward * (ShadowHalfSize * 0.45f);
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Move the map only in whole texels across the sun's view, so shadow edges do not crawl as the camera moves.
        float texel = 2f * ShadowHalfSize / ShadowSize;
        var across = Vector3.Normalize(Vector3.Cross(up, sunDirection));
        var upward = Vector3.Cross(sunDirection, across);
        float u = Vector3.Dot(focus, across), v = Vector3.Dot(focus, upward);
        focus += across * (MathF.Round(u / texel) * texel - u) + upward * (MathF.Round(v / texel) * texel - v);
        var view = Raymath.MatrixLookAt(focus - sunDirection * 200f, focus, up);
        var projection = Raymath.MatrixOrtho(-ShadowHalfSize, ShadowHalfSize, -ShadowHalfSize, ShadowHalfSize, 1, 450);

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(shadowFbo);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        // Only the faces turned away from the sun: closed shapes still cast, with less acne, and open ground,
        // which faces the sun, costs the depth pass nothing.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);

        foreach (var b in statics.All)
            if (b.castShadows)
                DrawDepth(ref b.gpu.Part(0), Matrix4x4.Identity);
        foreach (var r in world.renderers)
        {
            if (r.IsStatic || !r.Enabled || !r.CastShadows || r.Mesh is not { } mesh)
                continue;
            var gpu = Gpu(mesh);
            var model = Matrix4x4.Transpose(r.Transform.LocalToWorld);
            for (int s = 0; s < gpu.PartCount; s++)
                if (r.SlotMaterial(s) is { Transparent: false, Unlit: false })
                    DrawDepth(ref gpu.Part(s), model);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Raylib.SetShaderValueMatrix(lit, loc.lightVP, Raymath.MatrixMultiply(view, projection));
        shadowsThisFrame = true;
    }

    void DrawDepth(ref RMesh mesh, Matrix4x4 model)
    {
        if (mesh.VaoId == 0)
            return;
        Raylib.DrawMesh(mesh, depthMaterial, model);
        DrawCalls++;
    }

    void DrawCamera(RenderWorld world, Camera cam, int targetWidth, int targetHeight)
    {
        var rect = cam.Rect;
        int x = (int)(rect.x * targetWidth), y = (int)(rect.y * targetHeight);
        int w = Math.Max(1, (int)(rect.width * targetWidth)), h = Math.Max(1, (int)(rect.height * targetHeight));
        var t = cam.Transform;
        var position = t.Position;
        var forward = t.Forward;
        var upward = t.Up;
        float aspect = cam.Aspect;
        float near = cam.NearClipPlane, far = cam.FarClipPlane;
        float tanY = cam.Orthographic ? 0f : MathF.Tan(float.DegreesToRadians(cam.FieldOfView) / 2f);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var bg = GpuMesh.ToRaylib(cam.ClearFlags == CameraClearFlags.Sky ? Look.SkyHorizonColor : cam.BackgroundColor);
        Rlgl.ClearColor(bg.R, bg.G, bg.B, 255);
        if (cam.ClearFlags == CameraClearFlags.DepthOnly)
            Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();

        if (cam.ClearFlags == CameraClearFlags.Sky)
            DrawSky(cam, x, y, w, h, forward, upward, tanY, targetHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);

        Matrix4x4 projection, cullProjection;
        if (cam.Orthographic)
        {
            float hh = cam.OrthographicSize, hw = hh * aspect;
            projection = Raymath.MatrixOrtho(-hw, hw, -hh, hh, near, far);
            cullProjection = Matrix4x4.CreateOrthographic(2 * hw, 2 * hh, near, far);
        }
        else
        {
            projection = Raymath.MatrixPerspective(float.DegreesToRadians(cam.FieldOfView), aspect, near, far);
            cullProjection = Matrix4x4.CreatePerspectiveFieldOfView(float.DegreesToRadians(cam.FieldOfView), aspect, near, far);
        }
        projection = Raymath.MatrixMultiply(Raymath.MatrixScale(-1, 1, 1), projection);
        var view = Raymath.MatrixLookAt(position, position + forward, upward);
        var frustum = Frustum.From(Matrix4x4.CreateLookAt(position, position + forward, upward) * cullProjection);

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        SetSceneUniforms(position, cam.Fog);

        int mask = cam.CullingMask;
        foreach (var b in statics.All)
            if ((mask & (1 << b.layer)) != 0 && frustum.Intersects(b.bounds))
                DrawSurface(b.gpu, 0, b.material, Matrix4x4.Identity);
        seeThrough.Clear();
        foreach (var r in world.renderers)
        {
            if (!r.Enabled || (mask & (1 << r.Layer)) == 0 || r.Mesh is not { } mesh)
                continue;
            if (r.IsStatic)
            {
                if (!r.seen && frustum.Intersects(r.Bounds))
                    BecameVisible(r);
                continue;
            }
            if (!frustum.Intersects(r.Bounds))
                continue;
            BecameVisible(r);
            var gpu = Gpu(mesh);
            var model = Matrix4x4.Transpose(r.Transform.LocalToWorld);
            for (int s = 0; s < gpu.PartCount; s++)
            {
                if (r.SlotMaterial(s) is not { } material)
                    continue;
                if (material.Transparent)
                    seeThrough.Add((gpu, s, material, model));
                else
                    DrawSurface(gpu, s, material, model);
            }
        }
        if (seeThrough.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var (gpu, part, material, model) in seeThrough)
                DrawSurface(gpu, part, material, model);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        DrawParticles(world, position, forward, upward);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    void BecameVisible(MeshRenderer r)
    {
        r.IsVisible = true;
        if (r.seen)
            return;
        r.seen = true;
        Engine.SendBecameVisible(r.GameObject);
    }

    void SetSceneUniforms(Vector3 viewPosition, bool fog)
    {
        Raylib.SetShaderValue(lit, loc.viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, loc.sunDirection, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, loc.sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, loc.ambient, Rgb(Look.AmbientColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, loc.fogColor, Rgb(Look.FogColor), ShaderUniformDataType.Vec3);
        // A view without fog pushes it past anything it can see.
        var fogRange = fog ? new Vector2(Look.FogStart, Look.FogEnd) : new Vector2(float.MaxValue / 4f, float.MaxValue / 2f);
        Raylib.SetShaderValue(lit, loc.fogRange, fogRange, ShaderUniformDataType.Vec2);
        lastFlags = -1;
    }

    void DrawSurface(GpuMesh gpu, int part, Material material, Matrix4x4 model)
    {
        ref var mesh = ref gpu.Part(part);
        if (mesh.VaoId == 0)
            return;
        int flags = (material.Unlit ? Shaders.Unlit : 0) | (material.FlatShading ? Shaders.Flat : 0)
            | (shadowsThisFrame ? Shaders.Shadowed : 0) | (Look.Fog ? Shaders.Fogged : 0);
        if (flags != lastFlags)
        {
            Raylib.SetShaderValue(lit, loc.flags, flags, ShaderUniformDataType.Int);
            lastFlags = flags;
        }
        Raylib.SetShaderValue(lit, loc.baseColor, material.Color.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(lit, loc.emission, Rgb(material.Emission), ShaderUniformDataType.Vec3);
        Raylib.DrawMesh(mesh, litMaterial, model);
        DrawCalls++;
    }

    /// <summary>
    /// The sky as bands of vertex-colour gradients, one colour per screen row from the elevation of the view ray
    /// through it: next to free under a software renderer, unlike a per-pixel sky.
    /// </summary>
    void DrawSky(Camera cam, int x, int y, int w, int h, Vector3 forward, Vector3 upward, float tanY, int targetHeight)
    {
        const int Bands = 16;
        int top = targetHeight - (y + h);
        Span<float> rows = stackalloc float[Bands + 2];
        int count = 0;
        for (int i = 0; i <= Bands; i++)
            rows[count++] = (float)i / Bands;
        if (!cam.Orthographic && MathF.Abs(upward.Y) > 1e-4f)
        {
            // The row where the view ray is level, so the horizon stays sharp.
            float horizon = 0.5f - 0.5f * (-forward.Y / (tanY * upward.Y));
            if (horizon > 0f && horizon < 1f)
                rows[count++] = horizon;
        }
        rows[..count].Sort();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i + 1 < count; i++)
        {
            float a = rows[i], b = rows[i + 1];
            float y0 = top + a * h, y1 = top + b * h;
            if (y1 <= y0)
                continue;
            var upper = SkyAt(cam, forward, upward, tanY, a);
            var lower = SkyAt(cam, forward, upward, tanY, b);
            SkyVertex(upper, x, y0);
            SkyVertex(lower, x, y1);
            SkyVertex(lower, x + w, y1);
            SkyVertex(upper, x, y0);
            SkyVertex(lower, x + w, y1);
            SkyVertex(upper, x + w, y0);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void SkyVertex(Raylib_cs.Color c, float x, float y)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>The sky's colour at a screen row (0 top, 1 bottom of the viewport).</summary>
    Raylib_cs.Color SkyAt(Camera cam, Vector3 forward, Vector3 upward, float tanY, float row)
    {
        float ndc = 1f - 2f * row;
        var dir = cam.Orthographic ? forward : Vector3.Normalize(forward + upward * (ndc * tanY));
        var horizon = Look.SkyHorizonColor;
        var c = dir.Y >= 0f
            ? Color.Lerp(horizon, Look.SkyTopColor, MathF.Pow(dir.Y, 0.55f))
            : Color.Lerp(horizon, horizon * 0.82f, -dir.Y * 6f);
        c.a = 1f;
        return GpuMesh.ToRaylib(c);
    }

    void DrawParticles(RenderWorld world, Vector3 position, Vector3 forward, Vector3 upward)
    {
        if (world.emitters.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var eye = new Camera3D(position, position + forward, upward, 60f, CameraProjection.Perspective);
        foreach (var e in world.emitters)
            for (int i = 0; i < e.ParticleCount; i++)
            {
                e.Get(i, out var at, out float size, out var color);
                Raylib.DrawBillboard(eye, puff, at, size, GpuMesh.ToRaylib(color));
            }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
