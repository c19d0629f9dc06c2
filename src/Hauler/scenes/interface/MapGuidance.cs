using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Shared;
using Hauler.World.Routing;

namespace Hauler.Scenes.Interface;

/// <summary>
/// What the driving scene's map views share: the map picture, the route guide (with a route and a lead line for
/// each view) and the objects their marks follow.
/// </summary>
public sealed class MapGuidance
{
    public static readonly Color RouteColor = Color.FromBytes(30, 144, 255);

    public required RouteGuide Guide { get; init; }
    public required RenderTexture Picture { get; init; }
    public required Transform TruckIcon { get; init; }

    /// <summary>One object at each place of <see cref="MapLayout.Places"/>, always on (a place's zone goes off and on).</summary>
    public required Transform[] PlaceSpots { get; init; }

    /// <summary>The full map's own lines, sized for it; the guide keeps them up to date with the minimap's.</summary>
    public required MapLine FullMapRoute { get; init; }
    public required MapLine FullMapLead { get; init; }

    public static MapLine Line(int capacity, float width) => new(capacity) { Width = width, Color = RouteColor };

    /// <summary>A camera looking straight down over a point of the map that never draws: a map view shows what it would see.</summary>
    public static Camera Eye(string name, Vector2 over, float yaw, float radius)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(over.X, MapPictureBuilder.PlaneHeight + 50f, over.Y);
        o.Transform.Rotation = Transform.FromEuler(90f, yaw, 0f);
        var camera = o.AddComponent<Camera>();
        camera.Enabled = false;
        camera.Orthographic = true;
        camera.OrthographicSize = radius;
        return camera;
    }

    /// <summary>A square view of the picture in the middle of the parent, as the eye sees it; it takes no pointers.</summary>
    public MapView View(UiParent parent, string name, float side, Camera eye, float cornerRadius)
    {
        var view = Ui.Group(parent, name, Anchor.Center, Vector2.Zero, new Vector2(side)).GameObject.AddComponent<MapView>();
        view.Picture = Picture;
        view.PictureCorner = MapPictureBuilder.Corner;
        view.PictureSide = MapPictureBuilder.Side;
        view.View = eye;
        view.CornerRadius = cornerRadius;
        view.RaycastTarget = false;
        return view;
    }

    /// <summary>A dot at every place in its kind's colour, the ring over the target, and the truck's arrow on top.</summary>
    public MapMark[] Marks(float dot, float ring, float arrow)
    {
        var marks = new List<MapMark>();
        for (int i = 0; i < MapLayout.Places.Length; i++)
            marks.Add(new MapMark { Target = PlaceSpots[i], Shape = MapMarkShape.Dot, Size = dot, Color = MapPicture.PlaceColor(MapLayout.Places[i].Kind) });
        marks.Add(new MapMark { Target = Guide.targetMark.Transform, Shape = MapMarkShape.Ring, Size = ring, Color = RouteColor, KeepInView = true });
        marks.Add(new MapMark { Target = TruckIcon, Shape = MapMarkShape.Arrow, Size = arrow, Color = Theme.Amber });
        return marks.ToArray();
    }
}
