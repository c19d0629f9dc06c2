using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;
using Hauler.Shared;

namespace Hauler.Scenes.Places;

public sealed partial class PlaceBuilder
{
    /// <summary>
    /// How far the spray stands stand from the turntable's middle: clear of the corners of a truck turning on the
    /// platform, and of one turning round off it, nose to the shop, to drive back out to the street.
    /// </summary>
    const float StandRadius = 8.5f;

    const float StandHeight = 5f;

    /// <summary>Height above the ground of a spray arm parked up; it comes down by the props' travel to paint.</summary>
    const float ArmParkedHeight = 3.3f;

    /// <summary>
    /// The stands behind the platform, as seen from the shop's view (degrees from the front): its front half and
    /// sides stay open, so a truck drives onto it straight from the street and round off it again.
    /// </summary>
    static readonly float[] StandAngles = [165f, 180f, 195f];

    /// <summary>
    /// A workshop with a wide open front and a turning platform in front of it; the zone turns with the platform.
    /// Round the platform three spray stands, each with an arm that comes down while a colour is tried and a lamp
    /// that lights with the shop's view.
    /// </summary>
    Transform PaintShop(ModelBuilder model, Frame shop, GameObject root, MapPlace place, float ground)
    {
        Workshop(model, shop, Palette.WallWarm, Palette.RoofBlue);
        foreach (var (x, color) in new[] { (-4.5f, Palette.Roof), (-3.3f, Palette.RoofBlue), (-2.1f, Palette.LeavesLight) })
        {
            shop.Cylinder(model, x + 9.5f, 0.5f, 3.5f, 0.45f, 1f, color, 10);
            shop.Cylinder(model, x + 9.5f, 1.02f, 3.5f, 0.47f, 0.06f, Palette.Metal, 10);
        }
        ShopSign(model, shop, "PAINT SHOP");

        var table = new Frame(At(place.Center, ground), place.Yaw);
        var turntable = Turntable(root, table);
        var view = ShopView(root, table);
        var lights = new ModelBuilder("Shop Lights", table.Origin);
        map.BoothProps = new Transform[StandAngles.Length];
        for (int i = 0; i < StandAngles.Length; i++)
        {
            float a = float.DegreesToRadians(StandAngles[i]);
            float x = MathF.Sin(a) * StandRadius, z = MathF.Cos(a) * StandRadius;
            SprayStand(model, lights, table, x, z, StandAngles[i] + 180f);
            map.BoothProps[i] = SprayArm(root, table, x, z, StandAngles[i] + 180f, ground);
        }
        var glow = new GameObject("Lamps", view.Transform);
        glow.Transform.SetPositionAndRotation(table.Origin, Quaternion.Identity);
        MeshRenderer.Attach(glow, lights.BuildOne(), materials.Glow).CastShadows = false;
        map.PaintShopView = view;
        map.Turntable = turntable;
        return turntable.Transform;
    }

    /// <summary>
    /// The platform: a steel disc, still until the paint shop opens a colour dialogue, then a full turn in 18 s,
    /// slow enough to look the truck over. The floor the wheels stand on is tagged so that the body never dents on
    /// it, and stays still: a disc is the same however it is turned, and a floor moved every step would cost the
    /// physics over half a millisecond a frame.
    /// </summary>
    GameObject Turntable(GameObject root, Frame table)
    {
        var turntable = new GameObject("Turntable", root.Transform);
        turntable.Transform.Position = table.Origin + new Vector3(0f, 0.03f, 0f);
        turntable.Transform.Rotation = table.Rotation;
        var disc = new ModelBuilder("Turntable");
        disc.Cylinder(Vector3.Zero, 5.2f, 0.06f, Palette.Metal, 24);
        disc.Cylinder(new Vector3(0, 0.01f, 0), 4.6f, 0.06f, Palette.MetalDark, 24);
        for (int k = 0; k < 4; k++)
            disc.Box(new Vector3(0f, 0.045f, 0f), new Vector3(9f, 0.01f, 0.14f), Palette.Metal, k * 45f);
        MeshRenderer.Attach(turntable, disc.BuildOne(), materials.Scenery).CastShadows = false;
        var floor = new GameObject("TurntableFloor", root.Transform) { Tag = Tags.StopTrigger };
        floor.Transform.Position = turntable.Transform.Position;
        floor.AddComponent<MeshCollider>().SharedMesh = MeshFactory.Cylinder(5.2f, 0.08f, 24);
        var spin = turntable.AddComponent<WindMillRotation>();
        spin.rotateAroundY = true;
        spin.speed = 20;
        spin.Enabled = false;
        return turntable;
    }

    /// <summary>The shop's own camera in front of the platform, aimed so that the truck stands clear of the shop's panels on the left.</summary>
    static GameObject ShopView(GameObject root, Frame table)
    {
        var view = new GameObject("ShopView", root.Transform) { Tag = Camera.MainCameraTag };
        view.Transform.Position = table.P(-1f, 4f, 10.5f);
        view.Transform.LookAt(table.P(2.3f, 1.4f, 0f));
        view.AddComponent<Camera>().FieldOfView = 50f;
        view.SetActive(false);
        return view;
    }

    /// <summary>A post with a lamp at its top turned to the platform; the lamp's face goes with the lights.</summary>
    void SprayStand(ModelBuilder model, ModelBuilder lights, Frame table, float x, float z, float facing)
    {
        var toMiddle = table.Turn(0f, facing, 0f);
        model.Box(table.P(x, StandHeight * 0.5f, z), new Vector3(0.26f, StandHeight, 0.26f), Palette.Post, toMiddle);
        model.Box(table.P(x, 0.06f, z), new Vector3(0.8f, 0.12f, 0.8f), Palette.MetalDark, toMiddle);
        // Turned down towards the truck; its face, which lights with the shop's view, looks at the platform.
        var tilted = toMiddle * Transform.FromEuler(30f, 0f, 0f);
        var lamp = table.P(x, StandHeight + 0.15f, z) + Vector3.Transform(new Vector3(0f, 0f, 0.3f), toMiddle);
        model.Box(lamp, new Vector3(1.1f, 0.45f, 0.36f), Palette.MetalDark, tilted);
        lights.Box(lamp + Vector3.Transform(new Vector3(0f, 0f, 0.185f), tilted), new Vector3(0.96f, 0.34f, 0.02f), Palette.LampGlow, tilted);
        colliders.Upright(table.P(x, 0f, z), 0.3f, StandHeight);
    }

    /// <summary>
    /// The arm that slides on a stand, reaching towards the platform with a spray head. The shop moves its object
    /// between two fixed heights; its parts are set above that so that it parks high over the truck's sides.
    /// </summary>
    Transform SprayArm(GameObject root, Frame table, float x, float z, float facing, float ground)
    {
        var arm = new GameObject("BoothProp", root.Transform);
        var foot = table.P(x, 0f, z);
        arm.Transform.Position = new Vector3(foot.X, Hauler.Shops.PaintShop.PropsUpHeight, foot.Z);
        arm.Transform.Rotation = table.Turn(0f, facing, 0f);
        float y = ground + ArmParkedHeight - Hauler.Shops.PaintShop.PropsUpHeight;
        var parts = new ModelBuilder("BoothProp");
        parts.Box(new Vector3(0f, y, 0f), new Vector3(0.46f, 0.5f, 0.46f), Palette.Roof);
        // The arm reaches in to where a truck's side stands on the platform.
        const float Reach = StandRadius - 5.05f;
        parts.Box(new Vector3(0f, y, Reach * 0.5f), new Vector3(0.14f, 0.14f, Reach - 0.2f), Palette.Metal);
        parts.Box(new Vector3(0f, y - 0.05f, Reach), new Vector3(0.7f, 0.26f, 0.18f), Palette.MetalDark);
        for (int k = -1; k <= 1; k++)
            parts.Cylinder(new Vector3(k * 0.22f, y - 0.12f, Reach + 0.11f), 0.05f, 0.1f, Palette.Chrome, Transform.FromEuler(90f, 0f, 0f), 6);
        MeshRenderer.Attach(arm, parts.BuildOne(), materials.Scenery);
        return arm.Transform;
    }
}
