using System.Numerics;
using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>Keeps a north mark on the rim of a round map view, where north lies as its camera sees it.</summary>
public sealed class MinimapNorth : Behaviour
{
    public Transform view = null!;
    public RectTransform marker = null!;

    /// <summary>Distance of the mark from the view's middle, in canvas units.</summary>
    public float radius = 100f;

    protected override void LateUpdate()
    {
        var across = new Vector2(Vector3.Dot(Vector3.UnitZ, view.Right), Vector3.Dot(Vector3.UnitZ, view.Up));
        if (across.LengthSquared() < 1e-8f)
            return;
        marker.AnchoredPosition = Vector2.Normalize(across) * radius;
    }
}
