using System.Numerics;
using Hauler.Platform;

namespace Hauler.World.Routing;

/// <summary>
/// The way to the place the player should go next: the shortest route along the roads from the truck (joining the
/// nearest road when off it) to <see cref="target"/>, shown on the map views, with its length for the guidance
/// texts. The search runs again only when the target changes or the truck reaches another piece of road; in
/// between only the short lead from the truck onto the route follows it.
/// </summary>
public sealed class RouteGuide : Behaviour
{
    /// <summary>A target that moves further than this is searched for again.</summary>
    const float TargetMoved = 2f;

    public static RouteGuide? Instance { get => InstanceOf<RouteGuide>(); private set => SetInstance(value); }

    public Transform? player;
    public RoadGraph graph = null!;

    /// <summary>Where to go; none shows no route.</summary>
    public Transform? target;

    /// <summary>The route in each map view, and the lead from the truck onto it.</summary>
    public MapLine[] routeLines = [];
    public MapLine[] leadLines = [];

    /// <summary>Stands on the target while there is a route (the views mark it), and is off otherwise.</summary>
    public GameObject targetMark = null!;

    readonly Vector2[] lead = new Vector2[3];
    RoutePath route = null!;
    Transform? searchedTarget;
    Vector2 searchedGoal;
    int searchedPiece = -1;

    // The mission line and this guide both refresh each frame with the truck where the physics left it.
    RoadGraph? nearestOn;
    Vector2 nearestTo;
    RoadSpot nearest;

    /// <summary>True while a target is set and the route to it is shown.</summary>
    public bool HasRoute { get; private set; }

    /// <summary>Metres from the truck along the route to the target; 0 with no route.</summary>
    public float Length { get; private set; }

    /// <summary>The route from the road under (or nearest) the truck to the target, as last searched.</summary>
    public RoutePath Route => route;

    /// <summary>How many searches have run (they should be few: one per target and piece of road).</summary>
    public int Searches { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        route = new RoutePath(graph.MaxRoutePoints);
    }

    protected override void Start() => Hide();

    // After all other per-frame work, so it routes from the truck's final position of the frame.
    protected override void LateUpdate() => Refresh();

    /// <summary>
    /// Brings the route up to where the truck and the target are now (searching only if the target or the truck's
    /// piece of road changed): for a caller that sets the target and wants the length in the same frame.
    /// </summary>
    public void Refresh()
    {
        if (target == null || !target.GameObject.Exists || player == null || !player.GameObject.Exists)
        {
            if (HasRoute || searchedTarget != null)
                Hide();
            return;
        }
        var truck = Ground(player.Position);
        var goal = Ground(target.Position);
        if (graph != nearestOn || truck != nearestTo)
        {
            nearest = graph.Nearest(truck);
            nearestOn = graph;
            nearestTo = truck;
        }
        var spot = nearest;
        if (target != searchedTarget || spot.Id != searchedPiece || Vector2.Distance(goal, searchedGoal) > TargetMoved)
            Search(spot, goal);

        // The route leaves the road at the spot found when it was searched; the truck has moved along that piece since.
        lead[0] = truck;
        lead[1] = spot.Point;
        int count = route.Count > 1 ? 3 : 2;
        if (count == 3)
            lead[2] = route[1];
        foreach (var line in leadLines)
            line.Set(lead.AsSpan(0, count));
        Length = Vector2.Distance(truck, spot.Point) + (count == 3 ? Vector2.Distance(spot.Point, route[1]) + route.Length - Vector2.Distance(route[0], route[1]) : 0f);
        HasRoute = true;
    }

    void Search(RoadSpot spot, Vector2 goal)
    {
        searchedTarget = target;
        searchedGoal = goal;
        searchedPiece = spot.Id;
        graph.Find(spot, spot.Point, goal, route);
        Searches++;
        var rest = route.Count > 1 ? route.Points[1..] : ReadOnlySpan<Vector2>.Empty;
        foreach (var line in routeLines)
            line.Set(rest);
        targetMark.Transform.Position = new Vector3(goal.X, targetMark.Transform.Position.Y, goal.Y);
        targetMark.SetActive(true);
    }

    void Hide()
    {
        HasRoute = false;
        Length = 0f;
        searchedTarget = null;
        foreach (var line in routeLines)
            line.Clear();
        foreach (var line in leadLines)
            line.Clear();
        targetMark.SetActive(false);
    }

    static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
