using System.Numerics;
using Hauler.Platform;

namespace Hauler.World;

/// <summary>
/// Keeps a beacon in sight from anywhere on the map. The view ends a little past the haze, well short of the
/// far huts, so beyond <see cref="nearReach"/> a stand-in is drawn on the line of sight at that distance,
/// scaled to look as tall as the real column and <see cref="farWidth"/> times as wide as the real one there, so
/// that it reads as more than a hairline.
/// </summary>
public sealed class BeaconColumn : Behaviour
{
    public GameObject farColumn = null!;
    public float nearReach = 450f;
    public float farWidth = 2f;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null)
            return;
        var eye = camera.Transform.Position;
        var toBeacon = Transform.Position - eye;
        float distance = new Vector2(toBeacon.X, toBeacon.Z).Length();
        bool far = distance > nearReach;
        farColumn.SetActive(far);
        if (!far)
            return;
        float shrink = nearReach / distance;
        var column = farColumn.Transform;
        column.Position = eye + (toBeacon * shrink);
        column.LocalScale = new Vector3(farWidth, shrink, farWidth);
    }
}
