using System.Text.Json;
using Hauler.Platform;

namespace Hauler.Truck;

/// <summary>The truck's part of a state dump: where it stands and heads, its speed, gear, fuel and damage.</summary>
public static class TruckDump
{
    /// <summary>Adds a "truck" object; nothing where the scene has no truck.</summary>
    public static void Write(Utf8JsonWriter json)
    {
        var truck = GameObject.FindObjectOfType<VehicleController>();
        if (truck == null)
            return;
        json.WriteStartObject("truck");
        StateDump.Vector(json, "position", truck.Transform.Position);
        StateDump.Number(json, "heading", truck.Transform.EulerAngles.Y);
        StateDump.Number(json, "mph", truck.currentSpeed);
        json.WriteString("gear", truck.isReversing ? "R" : (truck.currentGear + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (VehicleFuel.Instance is { } fuel)
            StateDump.Number(json, "fuel", fuel.fuelLevel);
        if (VehicleDamage.Instance is { } damage)
            StateDump.Number(json, "damage", damage.damageLevel);
        json.WriteEndObject();
    }
}
