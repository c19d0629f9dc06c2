using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Draws the scene as seen along its object's forward (+z) axis, into its viewport rectangle of the screen or into
/// a <see cref="RenderTexture"/>. Cameras draw in increasing <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    bool registered;
    float? forcedAspect;

    public bool Enabled { get; set; } = true;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public float Depth { get; set; }
    public ViewRect Rect { get; set; } = ViewRect.Full;
    public RenderTexture? TargetTexture { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Whether the scene's fog applies to this view; off for a map seen from high above.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Bit i set: draws renderers on layer i.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Width over height of the pixels drawn; forced to a value once set, until <see cref="ResetAspect"/>.</summary>
    public float Aspect
    {
        get => forcedAspect ?? PixelWidth / MathF.Max(1f, PixelHeight);
        set => forcedAspect = value;
    }

    public void ResetAspect() => forcedAspect = null;

    float TargetWidth => TargetTexture?.Width ?? Screen.Width;
    float TargetHeight => TargetTexture?.Height ?? Screen.Height;
    public float PixelWidth => MathF.Max(1f, Rect.width * TargetWidth);
    public float PixelHeight => MathF.Max(1f, Rect.height * TargetHeight);

    /// <summary>
    /// The first enabled camera tagged "MainCamera", else the first enabled camera that draws on the screen, else
    /// null: one that draws into a texture (a minimap) is never the player's view.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            if (!Engine.HasCurrent)
                return null;
            var cameras = RenderWorld.Of(Engine.Current).cameras;
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (!c.Enabled || c.TargetTexture != null)
                    continue;
                if (c.GameObject.Tag == MainCameraTag)
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>World to pixels (origin bottom-left, y up) of its target; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float halfHeight, halfWidth;
        if (Orthographic)
        {
            halfHeight = OrthographicSize;
            halfWidth = halfHeight * Aspect;
        }
        else
        {
            float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            halfHeight = depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);
            halfWidth = halfHeight * Aspect;
        }
        float nx = local.X / halfWidth;
        float ny = local.Y / halfHeight;
        return new Vector3(
            Rect.x * TargetWidth + (nx + 1f) * 0.5f * PixelWidth,
            Rect.y * TargetHeight + (ny + 1f) * 0.5f * PixelHeight,
            local.Z);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var list = RenderWorld.Of(this).cameras;
        if (active == registered)
            return;
        registered = active;
        if (active)
            list.Add(this);
        else
            list.Remove(this);
    }
}
