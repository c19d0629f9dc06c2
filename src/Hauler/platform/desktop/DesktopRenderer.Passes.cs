/*
 * Draws the 3D part of a frame: first the depth of the shadow casters as the sun sees them, then
 * each camera's view with the lit programs. ShadowPass hands the sun's matrix to the programs, so
 * it has to run before the views that use it. Inside DrawCamera the order is opaque surfaces, sky,
 * transparent surfaces, particles, and each step relies on the depth left by the opaque ones. Both
 * passes flush raylib's batch before they change GL state, since batched vertices are drawn with
 * whatever state holds at the flush, and both put the matrices back at the end.
 */
using System.Numerics;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Hauler.Platform.Desktop;

internal sealed unsafe partial class DesktopRenderer
{
    /// <summary>One form of the lit shader, with its uniform locations looked up once.</summary>
    sealed class LitProgram : IDisposable
    {
        public readonly Shader shader;
        public readonly int lightVP;
        readonly int baseColor, emission, sunDirection, sunColor, ambient, viewPosition, fogColor, fogRange, flags;
        /// <summary>
        /// The value last sent to the flags uniform; −1 makes the next SetSurface send it again.
        /// </summary>
        int lastFlags = -1;
        /// <summary>
        /// The camera's fog switch and the scene's combined, kept by SetScene for the SetSurface
        /// calls that follow.
        /// </summary>
        bool fogged;

        /// <summary>
        /// Both switches go to both shader stages, so what the vertex stage passes on matches what
        /// the fragment stage reads.
        /// </summary>
        public LitProgram(bool shadowed, bool pixelFog)
        {
            shader = Raylib.LoadShaderFromMemory(Shaders.LitVertex(shadowed, pixelFog), Shaders.LitFragment(shadowed, pixelFog));
            baseColor = Raylib.GetShaderLocation(shader, "baseColor");
            emission = Raylib.GetShaderLocation(shader, "emission");
            sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
            sunColor = Raylib.GetShaderLocation(shader, "sunColor");
            ambient = Raylib.GetShaderLocation(shader, "ambient");
            viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
            fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            fogRange = Raylib.GetShaderLocation(shader, "fogRange");
            flags = Raylib.GetShaderLocation(shader, "flags");
            // A shader without this uniform gives −1, which ShadowPass checks before it sends the
            // matrix.
            lightVP = Raylib.GetShaderLocation(shader, "lightVP");
            // The material's second map is the shadow map: raylib binds it where this location says.
            if (shadowed)
                shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(shader, "shadowMap");
        }

        /// <summary>
        /// When a shader fails to build, raylib hands back its default one, so the default id means
        /// failure.
        /// </summary>
        public bool Compiled => shader.Id != Rlgl.GetShaderIdDefault();

        /// <param name="fog">The camera's own switch: a view without fog (the map) ignores the scene's.</param>
        public void SetScene(Vector3 eye, Vector3 sunTowards, Vector3 sunLight, RenderState look, bool fog)
        {
            Raylib.SetShaderValue(shader, viewPosition, eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, sunDirection, sunTowards, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, sunColor, sunLight, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, ambient, Rgb(look.AmbientColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, fogColor, Rgb(look.FogColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, fogRange, new Vector2(look.FogStart, look.FogEnd), ShaderUniformDataType.Vec2);
            // SetSurface reads this, so SetScene must come first for each view, or surfaces keep
            // the fog choice of the view before.
            fogged = fog && look.Fog;
            lastFlags = -1;
        }

        public void SetSurface(Material material)
        {
            // The two bits are independent: an unlit material in a fogged view sends both. A
            // uniform keeps its value between draws, so a run of surfaces with equal flags sends
            // it once.
            int wanted = (material.Unlit ? Shaders.Unlit : 0) | (fogged ? Shaders.Fogged : 0);
            if (wanted != lastFlags)
            {
                Raylib.SetShaderValue(shader, flags, wanted, ShaderUniformDataType.Int);
                lastFlags = wanted;
            }
            Raylib.SetShaderValue(shader, baseColor, material.Color.ToVector4(), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(shader, emission, Rgb(material.Emission), ShaderUniformDataType.Vec3);
        }

        public void Dispose() => Raylib.UnloadShader(shader);
    }

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>
    /// Fills shadowFbo with depth in two layers: the statics, copied from a cached map while
    /// nothing they depend on changes, then the moving casters, drawn over them every frame. Leaves
    /// the default framebuffer bound and the viewport at the shadow map's size.
    /// </summary>
    void ShadowPass(RenderWorld world, Camera main)
    {
        // The box is centred ahead of the camera, as little behind it is seen: for a view across
        // the sun it reaches 1.45 half sizes forward and 0.55 back.
        var focus = main.Transform.Position + main.Transform.Forward * (ShadowHalfSize * 0.45f);
        // With the sun almost straight overhead, Y would be parallel to it and the cross product
        // below would have no length to normalise.
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // The sun's box moves in steps of whole texels across its view, so shadow edges do not crawl, and only
        // every few metres, so the statics' depth drawn at one step serves every frame until the next.
        var across = Vector3.Normalize(Vector3.Cross(up, sunDirection));
        // Across, upward and the sun's direction are at right angles and of unit length, so the
        // focus splits into three distances that can be rounded separately and added up again.
        var upward = Vector3.Cross(sunDirection, across);
        var step = new Vector3(ShadowStep, ShadowStep, ShadowDepthStep);
        var at = new Vector3(Vector3.Dot(focus, across), Vector3.Dot(focus, upward), Vector3.Dot(focus, sunDirection)) / step;
        // If ShadowStep were 8, a focus 21 along an axis would give 21 / 8 = 2.625, so cell 3 and
        // a snapped focus of 24, which holds for all focus values between 20 and 28.
        var cell = (X: (int)MathF.Round(at.X), Y: (int)MathF.Round(at.Y), Z: (int)MathF.Round(at.Z));
        focus = across * (cell.X * ShadowStep) + upward * (cell.Y * ShadowStep) + sunDirection * (cell.Z * ShadowDepthStep);
        // The near and far planes count from this eye, so the focus lies at depth 200 between
        // them.
        var eye = focus - sunDirection * 200f;
        // The same view and box are built twice, in raylib's form for drawing and in
        // System.Numerics' form for culling; a change to one must be made to the other.
        var view = Raymath.MatrixLookAt(eye, focus, up);
        var projection = Raymath.MatrixOrtho(-ShadowHalfSize, ShadowHalfSize, -ShadowHalfSize, ShadowHalfSize, ShadowNear, ShadowFar);
        // Only what lies in the sun's box can cast into it.
        var box = Frustum.From(Matrix4x4.CreateLookAt(eye, focus, up)
            * Matrix4x4.CreateOrthographicOffCenter(-ShadowHalfSize, ShadowHalfSize, -ShadowHalfSize, ShadowHalfSize, ShadowNear, ShadowFar));

        // Anything still batched belongs to the earlier matrices and target, so it is drawn before
        // they change.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        // Only the faces turned away from the sun: closed shapes still cast, with less acne, and open ground,
        // which faces the sun, costs the depth pass nothing.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);

        // All that the statics' depth depends on: the snapped box, the version of the static set
        // and the sun's direction. A further input to that depth has to join this key, or a stale
        // map would be reused.
        var key = (cell.X, cell.Y, cell.Z, statics.Changes, sunDirection);
        // Without a depth copy there is nothing to cache into, so the statics are drawn straight
        // into shadowFbo every frame.
        bool cached = depthCopy != null;
        if (!cached || key != staticShadowKey)
        {
            Rlgl.EnableFramebuffer(cached ? staticShadowFbo : shadowFbo);
            Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
            Rlgl.ClearScreenBuffers();
            // Static batches already hold world positions, hence the identity matrix.
            foreach (var b in statics.Casters)
                if (box.Intersects(b.bounds))
                    DrawDepth(ref b.mesh, Matrix4x4.Identity);
            Rlgl.DrawRenderBatchActive();
            staticShadowKey = key;
            staticShadowTriangles = ShadowTriangles;
            StaticShadowDraws++;
        }
        // A frame that reuses the cached depth still counts its triangles; DrawDepth adds those of
        // the moving casters.
        ShadowTriangles = staticShadowTriangles;
        // The copy replaces the whole depth, which also wipes the moving casters of the last
        // frame, so shadowFbo needs no clear. It leaves framebuffer 0 bound, so the target is
        // bound again next.
        if (cached)
            depthCopy!.Copy(staticShadowFbo, shadowFbo, ShadowSize);
        Rlgl.EnableFramebuffer(shadowFbo);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        foreach (var r in world.renderers)
        {
            // Renderers drawn by a batch are skipped because their depth came with the statics.
            if (r.DrawnByBatch || !r.Enabled || !r.CastShadows || r.Mesh is not { } mesh || !box.Intersects(BoundsOf(r)))
                continue;
            // Transposed from System.Numerics' row-vector layout into the one raylib's mesh
            // drawing expects.
            var model = Matrix4x4.Transpose(r.Transform.LocalToWorld);
            for (int s = 0; s < mesh.SubMeshCount; s++)
                if (r.SlotMaterial(s) is { Transparent: false, Unlit: false } material)
                    DrawDepth(ref Gpu(mesh, material).Part(s), model);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        // View first, then projection: the same transform the depth was drawn with, so a lookup
        // lands on the texel that was written.
        foreach (var program in programs)
            if (program.lightVP >= 0)
                Raylib.SetShaderValueMatrix(program.shader, program.lightVP, Raymath.MatrixMultiply(view, projection));
        shadowsThisFrame = true;
    }

    void DrawDepth(ref RMesh mesh, Matrix4x4 model)
    {
        // No vertex array means the mesh has nothing uploaded to draw; it is left out of the
        // counts too.
        if (mesh.VaoId == 0)
            return;
        Raylib.DrawMesh(mesh, depthMaterial, model);
        DrawCalls++;
        ShadowTriangles += mesh.TriangleCount;
    }

    /// <summary>
    /// Draws one camera into the framebuffer bound by the caller, inside the camera's share of the
    /// target. The projection in force on entry must be the one for target pixels, as the sky is
    /// drawn with it.
    /// </summary>
    void DrawCamera(RenderWorld world, Camera cam, int targetWidth, int targetHeight)
    {
        var rect = cam.Rect;
        // The rectangle is in fractions from the bottom left: (0.5, 0, 0.5, 1) on a 1280 by 720
        // target gives x 640, y 0, 640 wide, 720 high. A size that truncates to 0 becomes 1.
        int x = (int)(rect.x * targetWidth), y = (int)(rect.y * targetHeight);
        int w = Math.Max(1, (int)(rect.width * targetWidth)), h = Math.Max(1, (int)(rect.height * targetHeight));
        var t = cam.Transform;
        var position = t.Position;
        var forward = t.Forward;
        var upward = t.Up;
        float aspect = cam.Aspect;
        float near = cam.NearClipPlane, far = cam.FarClipPlane;
        // Half the view's height at distance 1: 0.577 for a 60° field. It is 0 for orthographic
        // cameras, so code that divides by it must leave them out.
        float tanY = cam.Orthographic ? 0f : MathF.Tan(float.DegreesToRadians(cam.FieldOfView) / 2f);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rlgl.EnableScissorTest();
        // A GL clear ignores the viewport, so the scissor keeps it from wiping the other cameras'
        // parts of the target.
        Rlgl.Scissor(x, y, w, h);
        var bg = GpuMesh.ToRaylib(cam.ClearFlags == CameraClearFlags.Sky ? Look.SkyHorizonColor : cam.BackgroundColor);
        Rlgl.ClearColor(bg.R, bg.G, bg.B, 255);
        // Depth-only cameras draw over the picture already there: its colours stay, but its depth
        // goes, so it cannot hide the new surfaces.
        if (cam.ClearFlags == CameraClearFlags.DepthOnly)
            Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(x, y, w, h);

        Matrix4x4 projection, cullProjection;
        if (cam.Orthographic)
        {
            // OrthographicSize is half the height: 10 at aspect 1.6 spans 32 by 20.
            float hh = cam.OrthographicSize, hw = hh * aspect;
            projection = Raymath.MatrixOrtho(-hw, hw, -hh, hh, near, far);
            cullProjection = Matrix4x4.CreateOrthographic(2 * hw, 2 * hh, near, far);
        }
        else
        {
            projection = Raymath.MatrixPerspective(float.DegreesToRadians(cam.FieldOfView), aspect, near, far);
            cullProjection = Matrix4x4.CreatePerspectiveFieldOfView(float.DegreesToRadians(cam.FieldOfView), aspect, near, far);
        }
        // The scene's axes are left-handed and raylib's view is right-handed, so x is mirrored.
        // That reverses the winding, which is why culling "front" here drops the faces turned away
        // from the camera. The culling frustum is symmetric left to right and needs no mirror.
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
        // Opaque surfaces overwrite what is under them: blending them would only cost a read of every pixel.
        Rlgl.DisableColorBlend();
        SetSceneUniforms(position, cam.Fog);

        int mask = cam.CullingMask;
        seeThrough.Clear();
        seeThroughStatics.Clear();
        foreach (var b in statics.Surfaces)
        {
            // Layers are bits of the mask: layer 3 is drawn when bit 8 is set.
            if ((mask & (1 << b.layer)) == 0 || !frustum.Intersects(b.bounds))
                continue;
            if (b.material!.Transparent)
                seeThroughStatics.Add(b);
            else
                DrawSurface(ref b.mesh, b.material, Matrix4x4.Identity, b.wide);
        }
        foreach (var r in world.renderers)
        {
            if (!r.Enabled || (mask & (1 << r.Layer)) == 0 || r.Mesh is not { } mesh || !frustum.Intersects(BoundsOf(r)))
                continue;
            // Comes before the batch check, so a renderer whose triangles are drawn by a batch is
            // still told it is seen.
            BecameVisible(r);
            if (r.DrawnByBatch)
                continue;
            var model = Matrix4x4.Transpose(r.Transform.LocalToWorld);
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                if (r.SlotMaterial(s) is not { } material)
                    continue;
                var gpu = Gpu(mesh, material);
                bool wideTriangles = Wide(gpu, s, r);
                // Kept for after the sky, which would otherwise paint over them, as they write no
                // depth.
                if (material.Transparent)
                    seeThrough.Add((gpu, s, material, model, wideTriangles));
                else
                    DrawSurface(ref gpu.Part(s), material, model, wideTriangles);
            }
        }
        if (cam.ClearFlags == CameraClearFlags.Sky)
        {
            // The sky is laid out in target pixels, so it takes the matrices from before this pass
            // and the full viewport; the camera's own come back for what follows.
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedView);
            Rlgl.Viewport(0, 0, targetWidth, targetHeight);
            DrawSky(cam, x, y, w, h, forward, upward, tanY, targetHeight);
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(view);
            Rlgl.Viewport(x, y, w, h);
        }
        Rlgl.EnableColorBlend();
        if (seeThrough.Count > 0 || seeThroughStatics.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            // Transparent surfaces are still hidden by opaque ones but write no depth, so one
            // drawn early does not cut out another behind it. Statics go first, then the rest in
            // the order they were gathered.
            Rlgl.DisableDepthMask();
            foreach (var b in seeThroughStatics)
                DrawSurface(ref b.mesh, b.material!, Matrix4x4.Identity, b.wide);
            foreach (var (gpu, part, material, model, wideTriangles) in seeThrough)
                DrawSurface(ref gpu.Part(part), material, model, wideTriangles);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        DrawParticles(world, position, forward, upward);

        Rlgl.DrawRenderBatchActive();
        // Undoes the mirrored culling and the depth test and restores the full viewport, so flat
        // drawing can follow.
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    void BecameVisible(MeshRenderer r)
    {
        r.IsVisible = true;
        // The message goes out once while seen stays set, however many cameras or frames show the
        // renderer; IsVisible is set every time.
        if (r.seen)
            return;
        r.seen = true;
        Engine.SendBecameVisible(r.GameObject);
    }

    void SetSceneUniforms(Vector3 viewPosition, bool fog)
    {
        // DrawSurface picks a program per surface, so both must hold this view's values before the
        // first one is drawn.
        narrow.SetScene(viewPosition, sunDirection, sunColor, Look, fog);
        wide.SetScene(viewPosition, sunDirection, sunColor, Look, fog);
    }

    static Bounds BoundsOf(MeshRenderer r) => r.IsStatic ? r.StaticBounds : r.Bounds;

    /// <summary>Whether a part of a mesh, as the renderer scales it, has triangles too wide for fog per vertex.</summary>
    static bool Wide(GpuMesh gpu, int part, MeshRenderer r)
    {
        // The largest axis gives an upper bound for the scaled edge: a longest edge of 4 under
        // scale (1, −3, 2) counts as 12. The absolute value keeps mirrored axes from counting as
        // small.
        var scale = Vector3.Abs(r.Transform.LossyScale);
        return gpu.MaxEdge(part) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) > Shaders.WideEdge;
    }

    void DrawSurface(ref RMesh mesh, Material material, Matrix4x4 model, bool wideTriangles)
    {
        if (mesh.VaoId == 0)
            return;
        var program = wideTriangles ? wide : narrow;
        // The uniforms and the shared material's shader must both be set before DrawMesh, which
        // draws at once with them.
        program.SetSurface(material);
        litMaterial.Shader = program.shader;
        Raylib.DrawMesh(mesh, litMaterial, model);
        DrawCalls++;
        SurfaceDrawn?.Invoke(mesh, model);
    }

    /// <summary>
    /// The sky as bands of vertex-colour gradients, one colour per screen row from the elevation of the view ray
    /// through it: next to free under a software renderer, unlike a per-pixel sky. Drawn after the opaque
    /// surfaces at the back of the depth range, so it fills only the pixels nothing covers.
    /// </summary>
    void DrawSky(Camera cam, int x, int y, int w, int h, Vector3 forward, Vector3 upward, float tanY, int targetHeight)
    {
        const int Bands = 16;
        // GL counts rows from the bottom, the pixel projection from the top: y 0 and height 360 in
        // a 720 target start at row 360.
        int top = targetHeight - (y + h);
        // 16 bands have 17 edges, and the horizon may add one more.
        Span<float> rows = stackalloc float[Bands + 2];
        int count = 0;
        for (int i = 0; i <= Bands; i++)
            rows[count++] = (float)i / Bands;
        // The ray through a row is level where forward.Y + ndc · tanY · upward.Y = 0. A level
        // camera gives row 0.5; one pitched 15° down with a 60° field gives about 0.27. With
        // upward.Y near 0 there would be nothing to divide by.
        if (!cam.Orthographic && MathF.Abs(upward.Y) > 1e-4f)
        {
            // The row where the view ray is level, so the horizon stays sharp.
            float horizon = 0.5f - 0.5f * (-forward.Y / (tanY * upward.Y));
            if (horizon > 0f && horizon < 1f)
                rows[count++] = horizon;
        }
        // The horizon was added last and has to sit between its neighbours for the bands to join
        // up.
        rows[..count].Sort();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i + 1 < count; i++)
        {
            float a = rows[i], b = rows[i + 1];
            float y0 = top + a * h, y1 = top + b * h;
            // Happens when the horizon falls on a band edge, as at 0.5 for a level camera.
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
        // Flushed here so the sky is drawn before DrawSun turns blending on.
        Rlgl.DrawRenderBatchActive();
        if (!cam.Orthographic)
            DrawSun(x, top, w, h, forward, upward, tanY, cam.Aspect);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The sun where the light comes from: a soft glow and a bright disc, drawn like the sky behind everything, so
    /// only open sky shows it.
    /// </summary>
    void DrawSun(int x, int top, int w, int h, Vector3 forward, Vector3 upward, float tanY, float aspect)
    {
        const int Segments = 24;
        const float Disc = 0.03f, Glow = 0.2f;
        // SunDirection is the way the light travels, so the sun itself lies the opposite way.
        var towards = -sunDirection;
        float ahead = Vector3.Dot(towards, forward);
        // About 87° or more off the view axis: the divisions below would blow up, or mirror a sun
        // that is behind the camera.
        if (ahead <= 0.05f)
            return;
        var right = Vector3.Cross(upward, forward);
        // The usual perspective division, with ±1 at the viewport's edges: in a 60° field, a sun
        // 30° above the axis has 0.5 / (0.866 · 0.577) = 1 and sits on the top edge.
        float ndcX = Vector3.Dot(towards, right) / (ahead * tanY * aspect);
        float ndcY = Vector3.Dot(towards, upward) / (ahead * tanY);
        float cx = x + ((0.5f + (0.5f * ndcX)) * w), cy = top + ((0.5f - (0.5f * ndcY)) * h);
        // Pixels per radian around the sun: in a view 720 high with a 60° field it is about 624 on
        // the axis, so the disc's radius is near 19 pixels and the glow's near 125.
        float perRadian = h * 0.5f / (tanY * ahead);
        if (cx < x - (Glow * perRadian) || cx > x + w + (Glow * perRadian) || cy < top - (Glow * perRadian) || cy > top + h + (Glow * perRadian))
            return;
        Rlgl.EnableColorBlend();
        Rlgl.Begin((int)DrawMode.Triangles);
        // The glow fades to alpha 0 at its rim, which needs blending; the disc comes second, to
        // lie on top of it.
        SunFan(cx, cy, Glow * perRadian, new Raylib_cs.Color(255, 246, 214, 120), new Raylib_cs.Color(255, 246, 214, 0), Segments);
        SunFan(cx, cy, Disc * perRadian, new Raylib_cs.Color(255, 253, 240, 255), new Raylib_cs.Color(255, 250, 226, 255), Segments);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    static void SunFan(float cx, float cy, float radius, Raylib_cs.Color inner, Raylib_cs.Color outer, int segments)
    {
        // Each step is one triangle from the centre to the rim, 15° wide with 24 segments. Culling
        // is off here, so the winding does not matter.
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            SunVertex(inner, cx, cy);
            SunVertex(outer, cx + (MathF.Cos(a1) * radius), cy + (MathF.Sin(a1) * radius));
            SunVertex(outer, cx + (MathF.Cos(a0) * radius), cy + (MathF.Sin(a0) * radius));
        }
    }

    static void SunVertex(Raylib_cs.Color c, float x, float y)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // The same depth as the sky, which wrote none, so the sun passes the depth test over it
        // and fails behind any surface.
        Rlgl.Vertex3f(x, y, -0.999999f);
    }

    static void SkyVertex(Raylib_cs.Color c, float x, float y)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        // The screen's projection maps z 0 to −1 onto depth 0 to 1: just in front of the cleared depth.
        Rlgl.Vertex3f(x, y, -0.999999f);
    }

    /// <summary>The sky's colour at a screen row (0 top, 1 bottom of the viewport).</summary>
    Raylib_cs.Color SkyAt(Camera cam, Vector3 forward, Vector3 upward, float tanY, float row)
    {
        float ndc = 1f - 2f * row;
        // Orthographic rays are all parallel, so the whole sky takes a single colour.
        var dir = cam.Orthographic ? forward : Vector3.Normalize(forward + upward * (ndc * tanY));
        var horizon = Look.SkyHorizonColor;
        // The power below 1 makes the colour leave the horizon quickly: at dir.Y 0.1 it is already
        // 28% of the way to the top colour. Below the horizon, −0.1 is 60% of the way to the
        // darker tone.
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
        // Billboards take only their facing from this camera; the projection stays the one
        // DrawCamera set, so the 60° shapes nothing.
        var eye = new Camera3D(position, position + forward, upward, 60f, CameraProjection.Perspective);
        foreach (var e in world.emitters)
            for (int i = 0; i < e.ParticleCount; i++)
            {
                e.Get(i, out var at, out float size, out var color);
                Raylib.DrawBillboard(eye, puff, at, size, GpuMesh.ToRaylib(color));
            }
        // Billboards are only batched until now, so they must be flushed before depth writes and
        // culling come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
