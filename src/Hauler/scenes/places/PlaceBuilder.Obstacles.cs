using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Places;

public sealed partial class PlaceBuilder
{
    /// <summary>What stands in a place's yard beside its building (posts, tanks, stacks), so the truck stops at it.</summary>
    void Obstacles(MapPlace place, Frame building, Frame zone, Transform parent)
    {
        switch (place.Name)
        {
            case "GasStation":
                foreach (float z in IslandRows)
                {
                    // Square, as drawn: a truck run into one stops against a face, never half through a thin post.
                    foreach (float x in new[] { -PillarAlong, PillarAlong })
                        zone.Solid(parent, x, CanopyHeight * 0.5f, z, 0.5f, CanopyHeight, 0.5f);
                    zone.Solid(parent, 0, 0.9f, z, 1.2f, 1.8f, 1f);
                }
                // Far over the truck, but solid to the views, which come down under it rather than into it.
                zone.Solid(parent, 0, CanopyHeight + 0.2f, 0, 14f, 0.6f, 11f);
                break;
            case "WoodHut":
                foreach (float side in new[] { -10f, 10f })
                    building.Solid(parent, side, 0.9f, -0.4f, 5f, 1.8f, 3.2f);
                building.Solid(parent, 0, 0.4f, 7f, 1.2f, 0.8f, 1.2f);
                break;
            case "SandHut":
                colliders.Upright(building.P(9f, 0, 6.4f), 0.2f, 4f);
                colliders.Upright(building.P(9f, 0, -0.4f), 0.2f, 4f);
                break;
            case "ChilliHut":
                building.Solid(parent, 9f, 1.2f, 1.5f, 1.2f, 2.4f, 1.2f);
                break;
            case "FurnitureFactory":
                building.Solid(parent, -20f, 1.25f, 4f, 2.2f, 2.5f, 7f);
                break;
            case "CementFactory":
                for (int k = 0; k < 3; k++)
                    colliders.Upright(building.P(21f, 0, -7f + (k * 6.5f)), 2.8f, 18f);
                break;
            case "SauceFactory":
                for (int k = 0; k < 2; k++)
                    colliders.Upright(building.P(-21.5f, 0, -5f + (k * 8f)), 3.2f, 10f);
                break;
        }
    }
}
