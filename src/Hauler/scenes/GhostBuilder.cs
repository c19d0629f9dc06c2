/*
 * Adds a GhostDriver to the world object and gives it what it works with: the player's truck, the
 * route, the preferences folder, a translucent model and a small text panel. Build runs once
 * during scene set-up and hands back the driver, while Model assembles the truck from boxes and
 * cylinders. missions.timerPanel must already be assigned and carry a RectTransform, because the
 * panel is parented to it.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Interface;
using Hauler.Scenes.Truck;
using Hauler.Shared;
using Hauler.World;
using Hauler.World.Routing;

namespace Hauler.Scenes;

/// <summary>
/// The ghost of the best run: a see-through pale truck of one merged mesh with no collider and no map mark, and its
/// time against the player's beside the clock.
/// </summary>
public static class GhostBuilder
{
    public static readonly Color GhostColor = new(0.6f, 0.85f, 1f, 0.35f);

    public static GhostDriver Build(GameObject world, Transform truck, RouteGuide route, MissionManager missions)
    {
        var driver = world.AddComponent<GhostDriver>();
        driver.truck = truck;
        driver.route = route;
        driver.folder = Engine.Current.Services.Prefs.Folder;
        driver.ghost = Model();

        var pill = missions.timerPanel.GetComponent<RectTransform>()!;
        // Just under the clock, clear of the mission panel it sits in.
        var panel = Ui.Panel(pill, "GhostAhead", Anchor.Bottom, new Vector2(0f, -38f), new Vector2(104f, 30f), Theme.Panel, 15f);
        // The readout only shows text, so it is kept from catching pointer input.
        panel.RaycastTarget = false;
        // The text takes the ghost's tint at full alpha, since 0.35 would be hard to read.
        driver.aheadText = Ui.Text(panel, "GhostAheadText", "", Anchor.Stretch, Vector2.Zero, new Vector2(-12f, -4f), 20f, GhostColor with { a = 1f }, bold: true);
        driver.aheadPanel = panel.GameObject;
        return driver;
    }

    static GameObject Model()
    {
        float wheelX = (TruckBuilder.Track * 0.5f) + 0.1f;
        float wheelZ = TruckBuilder.Wheelbase * 0.5f;
        // A cylinder stands upright along Y, so a quarter turn about Z lays its axis across the
        // truck. The turn is multiplied before the translation; the other way round would swing
        // the wheel's position too.
        var wheel = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshFactory.Box(new Vector3(2.2f, 1.8f, 2.2f)), Matrix4x4.CreateTranslation(0f, 2.1f, 2.3f)),
            (MeshFactory.Box(new Vector3(2.3f, 1.3f, 4.2f)), Matrix4x4.CreateTranslation(0f, 1.75f, -1.15f)),
            (MeshFactory.Box(new Vector3(1.6f, 0.4f, 6.6f)), Matrix4x4.CreateTranslation(0f, 0.95f, 0f)),
        };
        foreach (float x in (ReadOnlySpan<float>)[-wheelX, wheelX])
        {
            // Centres sit one radius up, so the tyres touch the model's zero height.
            foreach (float z in (ReadOnlySpan<float>)[-wheelZ, wheelZ])
                parts.Add((MeshFactory.Cylinder(TruckBuilder.WheelRadius, 0.45f, 12), wheel * Matrix4x4.CreateTranslation(x, TruckBuilder.WheelRadius, z)));
        }
        var ghost = new GameObject("GhostTruck");
        var material = new Material(GhostColor, "Ghost") { Transparent = true };
        MeshRenderer.Attach(ghost, MeshFactory.Merge(parts, "GhostTruck"), material).CastShadows = false;
        return ghost;
    }
}
