using System.Numerics;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Hauler.Platform.Desktop;

public sealed unsafe partial class DesktopRenderer
{
    /// <summary>Uniform locations of the lit and sky shaders, looked up once.</summary>
    readonly struct Locations
    {
        public readonly int baseColor, emission, sunDirection, sunColor, ambient, viewPosition, fogColor, fogRange, flags;
        public readonly int lightVP, shadowMap, shadowTexel;
        public readonly int skyViewport, skyForward, skyRight, skyUp, skyTan, skyTop, skyHorizon, skySun, skySunColor;

        public Locations(Shader lit, Shader sky)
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
            skyViewport = Raylib.GetShaderLocation(sky, "viewport");
            skyForward = Raylib.GetShaderLocation(sky, "camForward");
            skyRight = Raylib.GetShaderLocation(sky, "camRight");
            skyUp = Raylib.GetShaderLocation(sky, "camUp");
            skyTan = Raylib.GetShaderLocation(sky, "tanHalf");
            skyTop = Raylib.GetShaderLocation(sky, "topColor");
            skyHorizon = Raylib.GetShaderLocation(sky, "horizonColor");
            skySun = Raylib.GetShaderLocation(sky, "sunDirection");
            skySunColor = Raylib.GetShaderLocation(sky, "sunColor");
        }
    }

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    void ShadowPass(RenderWorld world, Camera main)
    {
        var focus = main.Transform.Position + main.Transform.Forward * (ShadowHalfSize * 0.45f);
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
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
        Rlgl.DisableBackfaceCulling();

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
        Rlgl.EnableBackfaceCulling();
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
        float tanY = cam.Orthographic ? 0f : MathF.Tan(cam.FieldOfView * MathF.PI / 360f);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var bg = GpuMesh.ToRaylib(cam.ClearFlags == CameraClearFlags.Sky ? RenderSettings.SkyHorizonColor : cam.BackgroundColor);
        Rlgl.ClearColor(bg.R, bg.G, bg.B, 255);
        if (cam.ClearFlags == CameraClearFlags.DepthOnly)
            Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();

        if (cam.ClearFlags == CameraClearFlags.Sky)
            DrawSky(cam, x, y, w, h, forward, upward, t.Right, aspect, tanY, targetWidth, targetHeight);

        Matrix4x4 projection, cullProjection;
        if (cam.Orthographic)
        {
            float hh = cam.OrthographicSize, hw = hh * aspect;
            projection = Raymath.MatrixOrtho(-hw, hw, -hh, hh, near, far);
            cullProjection = Matrix4x4.CreateOrthographic(2 * hw, 2 * hh, near, far);
        }
        else
        {
            projection = Raymath.MatrixPerspective(cam.FieldOfView * MathF.PI / 180f, aspect, near, far);
            cullProjection = Matrix4x4.CreatePerspectiveFieldOfView(cam.FieldOfView * MathF.PI / 180f, aspect, near, far);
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
        SetSceneUniforms(position);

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

    void SetSceneUniforms(Vector3 viewPosition)
    {
        Raylib.SetShaderValue(lit, loc.viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, loc.sunDirection, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, loc.sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, loc.ambient, Rgb(RenderSettings.AmbientColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, loc.fogColor, Rgb(RenderSettings.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, loc.fogRange, new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd), ShaderUniformDataType.Vec2);
        lastFlags = -1;
    }

    void DrawSurface(GpuMesh gpu, int part, Material material, Matrix4x4 model)
    {
        ref var mesh = ref gpu.Part(part);
        if (mesh.VaoId == 0)
            return;
        int flags = (material.Unlit ? Shaders.Unlit : 0) | (material.FlatShading ? Shaders.Flat : 0)
            | (shadowsThisFrame ? Shaders.Shadowed : 0) | (RenderSettings.Fog ? Shaders.Fogged : 0);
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

    void DrawSky(Camera cam, int x, int y, int w, int h, Vector3 forward, Vector3 upward, Vector3 right, float aspect, float tanY,
        int targetWidth, int targetHeight)
    {
        if (cam.Orthographic)
            tanY = 0.05f;
        Raylib.BeginShaderMode(sky);
        Raylib.SetShaderValue(sky, loc.skyViewport, new Vector4(x, y, w, h), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(sky, loc.skyForward, forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(sky, loc.skyRight, right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(sky, loc.skyUp, upward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(sky, loc.skyTan, new Vector2(tanY * aspect, tanY), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(sky, loc.skyTop, Rgb(RenderSettings.SkyTopColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(sky, loc.skyHorizon, Rgb(RenderSettings.SkyHorizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(sky, loc.skySun, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(sky, loc.skySunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.DrawRectangle(0, 0, targetWidth, targetHeight, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndShaderMode();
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
