using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Scenery;

/// <summary>
/// Field fences: posts every 2.5 m along the ground with two rails between each pair, each span (a post and the
/// rails to the next) an object of its own that stands with the static scenery and is knocked over when a truck
/// drives into it.
/// </summary>
public sealed class FenceBuilder
{
    const float SpanLength = 2.5f;

    /// <summary>How high over its higher post a span's box reaches: the top of the posts.</summary>
    const float Height = 1.25f;

    const float Thickness = 0.3f;

    /// <summary>Between one span's box and the next one's post: no truck gets through it.</summary>
    const float Gap = 0.02f;

    /// <summary>How far a span's box reaches under its lower post's foot.</summary>
    const float Buried = 0.1f;

    readonly Transform parent;
    readonly Material material;
    readonly Func<float, float, Vector3> ground;

    public FenceBuilder(Transform parent, Material material, Func<float, float, Vector3> ground)
    {
        this.parent = parent;
        this.material = material;
        this.ground = ground;
    }

    /// <summary>Spans along the ground from a to b.</summary>
    public void Add(Vector3 a, Vector3 b)
    {
        var flat = new Vector2(b.X - a.X, b.Z - a.Z);
        int spans = Math.Max(1, (int)MathF.Round(flat.Length() / SpanLength));
        float yaw = float.RadiansToDegrees(MathF.Atan2(flat.X, flat.Y));
        var previous = ground(a.X, a.Z);
        for (int i = 1; i <= spans; i++)
        {
            var q = Vector3.Lerp(a, b, i / (float)spans);
            var post = ground(q.X, q.Z);
            Span(previous, post, yaw, i == spans);
            previous = post;
        }
    }

    /// <summary>
    /// One span, in its own frame: from its post at the origin along z to the next post, which it carries only at
    /// the fence's end (the next span has it otherwise).
    /// </summary>
    void Span(Vector3 from, Vector3 to, float yaw, bool last)
    {
        var span = new GameObject("FenceSpan", parent);
        span.Transform.SetPositionAndRotation(from, Transform.FromEuler(0f, yaw, 0f));
        var end = span.Transform.InverseTransformPoint(to);
        float rise = end.Y;
        float length = end.Length();
        var model = new ModelBuilder("FenceSpan") { Ground = static (_, _) => 0f };
        var post = new Vector3(0.16f, 1.3f, 0.16f);
        model.Box(new Vector3(0f, 0.55f, 0f), post, Palette.Fence);
        if (last)
            model.Box(end + new Vector3(0f, 0.55f, 0f), post, Palette.Fence);
        var pitch = Transform.FromEuler(-float.RadiansToDegrees(MathF.Asin(rise / length)), 0f, 0f);
        var middle = end * 0.5f;
        model.Box(middle + new Vector3(0f, 0.95f, 0f), new Vector3(0.08f, 0.12f, length), Palette.Fence, pitch);
        model.Box(middle + new Vector3(0f, 0.5f, 0f), new Vector3(0.08f, 0.12f, length), Palette.Fence, pitch);
        var renderer = MeshRenderer.Attach(span, model.BuildOne(), material);
        renderer.IsStatic = true;

        float bottom = MathF.Min(0f, rise) - Buried;
        float top = MathF.Max(0f, rise) + Height;
        var box = span.AddComponent<BoxCollider>();
        // From its own post to just short of the next span's, so that a span knocked loose does not start inside
        // its neighbour and get thrown out of it.
        float near = -Thickness * 0.5f;
        float far = last ? end.Z + (Thickness * 0.5f) : end.Z - (Thickness * 0.5f) - Gap;
        box.Center = new Vector3(0f, (bottom + top) * 0.5f, (near + far) * 0.5f);
        box.Size = new Vector3(Thickness, top - bottom, far - near);
        box.GivesWay = true;
        var knock = span.AddComponent<KnockOver>();
        knock.renderers = [renderer];
        knock.mass = 40f;
        knock.middleHeight = 0.6f;
        knock.keptSpeed = 0.96f;
        // Clear of the ground between the posts too, where it may rise over the line from foot to foot.
        knock.buried = Buried + 0.15f;
    }
}
