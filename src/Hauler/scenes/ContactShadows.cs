using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Truck;
using Hauler.Truck;

namespace Hauler.Scenes;

/// <summary>
/// Soft dark patches on the ground under what stands on it, for low quality, which casts no shadows. The map's
/// come from what stops the truck: a round patch under each upright (trunk, post, tower, tank) and one the shape
/// of each box (building, fence span, yard stack), laid on the ground and merged per map tile with the other
/// static scenery. The truck's follows it over the ground. High quality has the sun's shadows and gets none.
/// </summary>
public static class ContactShadows
{
    const float TileSize = 200f;

    /// <summary>Height above the ground: clear of its depth even far off, too little to see.</summary>
    const float Lift = 0.06f;

    /// <summary>Opacity at the middle of a patch; it fades to nothing at the rim.</summary>
    const float Darkness = 0.5f;

    /// <summary>A shape whose bottom is higher than this above the ground (a board on posts) lays no patch.</summary>
    const float Standing = 0.7f;

    const int Segments = 10;

    /// <summary>Black, lit so that fog veils it as it veils the ground, blended by the vertices' opacity.</summary>
    static Material NewMaterial() => new(Color.Black, "Contact shadow") { Transparent = true };

    public static bool Wanted => RenderSettings.Quality == Quality.Low;

    /// <summary>Lays the patches of everything that stops the truck on the built map.</summary>
    public static void AddTo(MapObjects map)
    {
        if (!Wanted)
            return;
        var colliders = new List<Collider>();
        map.Root.GetComponentsInChildren(colliders);
        var tiles = new Dictionary<(int, int), Patches>();
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || collider.AttachedRigidbody != null)
                continue;
            switch (collider)
            {
                case CapsuleCollider { Direction: 1 } capsule:
                    {
                        var centre = capsule.Transform.TransformPoint(capsule.Center);
                        if (Stands(map.Terrain, centre, capsule.Height * 0.5f))
                        {
                            // Thin trunks and posts get a patch a few times their width; towers and tanks a rim round them.
                            float r = capsule.Radius < 1f ? capsule.Radius * 5f : capsule.Radius + 1.2f;
                            Tile(tiles, centre).Round(map.Terrain, centre, r);
                        }
                        break;
                    }
                case BoxCollider box when box.Transform.Up.Y > 0.95f:
                    {
                        var centre = box.Transform.TransformPoint(box.Center);
                        var size = box.Size * box.Transform.LossyScale;
                        if (Stands(map.Terrain, centre, size.Y * 0.5f))
                        {
                            float margin = Math.Clamp(0.12f * MathF.Min(size.X, size.Z) + 0.6f, 0.6f, 2.5f);
                            Tile(tiles, centre).Box(map.Terrain, centre, box.Transform.Right, box.Transform.Forward, size.X * 0.5f, size.Z * 0.5f, margin);
                        }
                        break;
                    }
            }
        }
        var material = NewMaterial();
        var parent = new GameObject("ContactShadows", map.Root.Transform);
        foreach (var patches in tiles.Values)
            patches.Emit(parent.Transform, material);
        HideAtHighQuality(parent);
    }

    /// <summary>A patch under the truck: one that follows it over the ground, or one fixed under a model that stands still.</summary>
    public static void AddUnder(TruckParts truck, bool follows)
    {
        if (!Wanted)
            return;
        var patches = new Patches(Vector3.Zero);
        patches.Box(null, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, 1.1f, 3.3f, 0.8f);
        var patch = new GameObject("TruckShadow", follows ? null : truck.Root.Transform);
        patch.Transform.LocalPosition = new Vector3(0f, follows ? 0f : Lift, 0f);
        var renderer = MeshRenderer.Attach(patch, patches.ToMesh(), NewMaterial());
        renderer.CastShadows = false;
        if (follows)
            patch.AddComponent<GroundShadow>().target = truck.Root.Transform;
        HideAtHighQuality(patch);
    }

    /// <summary>Built only at low quality; a switch to high in play puts them away, as the sun's shadows take over.</summary>
    static void HideAtHighQuality(GameObject patches) =>
        new GameObject(patches.Name + " Switch").AddComponent<LowQualityOnly>().target = patches;

    static bool Stands(MapTerrain terrain, Vector3 centre, float halfHeight) =>
        centre.Y - halfHeight <= terrain.DriveHeight(new Vector2(centre.X, centre.Z)) + Standing;

    static Patches Tile(Dictionary<(int, int), Patches> tiles, Vector3 at)
    {
        var key = ((int)MathF.Floor(at.X / TileSize), (int)MathF.Floor(at.Z / TileSize));
        if (!tiles.TryGetValue(key, out var patches))
            tiles[key] = patches = new Patches(new Vector3((key.Item1 + 0.5f) * TileSize, 0f, (key.Item2 + 0.5f) * TileSize));
        return patches;
    }

    /// <summary>Patches gathered around an origin: opaque in the middle, clear at the rim, every corner on the ground.</summary>
    sealed class Patches(Vector3 origin)
    {
        readonly List<Vector3> vertices = new();
        readonly List<Color> colors = new();
        readonly List<int> triangles = new();
        readonly List<Mesh> done = new();
        MapTerrain? terrain;

        /// <summary>A disc of the radius round the point.</summary>
        public void Round(MapTerrain? ground, Vector3 centre, float radius)
        {
            Reserve(1 + 2 * Segments);
            terrain = ground;
            int middle = Corner(centre, Darkness);
            for (int i = 0; i < Segments; i++)
            {
                float angle = MathF.Tau * i / Segments;
                var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                Corner(centre + dir * (radius * 0.5f), Darkness * 0.8f);
                Corner(centre + dir * radius, 0f);
            }
            for (int i = 0; i < Segments; i++)
            {
                int inner = middle + 1 + 2 * i, next = middle + 1 + 2 * ((i + 1) % Segments);
                Triangle(middle, inner, next);
                Triangle(inner, inner + 1, next + 1);
                Triangle(inner, next + 1, next);
            }
        }

        /// <summary>A rectangle of the half sizes along the two axes, with a soft rim of the margin round it.</summary>
        public void Box(MapTerrain? ground, Vector3 centre, Vector3 axisX, Vector3 axisZ, float halfX, float halfZ, float margin)
        {
            Reserve(16);
            terrain = ground;
            var x = Vector3.Normalize(new Vector3(axisX.X, 0f, axisX.Z));
            var z = Vector3.Normalize(new Vector3(axisZ.X, 0f, axisZ.Z));
            Span<float> sx = [1f, -1f, -1f, 1f];
            Span<float> sz = [1f, 1f, -1f, -1f];
            int first = vertices.Count;
            for (int i = 0; i < 4; i++)
                Corner(centre + x * (sx[i] * halfX) + z * (sz[i] * halfZ), Darkness);
            // Round each corner: out along the edge before it, out along the diagonal, out along the edge after it.
            for (int i = 0; i < 4; i++)
            {
                var corner = vertices[first + i] + origin;
                var before = i % 2 == 0 ? x * sx[i] : z * sz[i];
                var after = i % 2 == 0 ? z * sz[i] : x * sx[i];
                Corner(corner + before * margin, 0f);
                Corner(corner + Vector3.Normalize(before + after) * margin, 0f);
                Corner(corner + after * margin, 0f);
            }
            Triangle(first, first + 1, first + 2);
            Triangle(first, first + 2, first + 3);
            for (int i = 0; i < 4; i++)
            {
                int rim = first + 4 + 3 * i, nextRim = first + 4 + 3 * ((i + 1) % 4);
                Triangle(first + i, rim, rim + 1);
                Triangle(first + i, rim + 1, rim + 2);
                Triangle(first + i, rim + 2, nextRim);
                Triangle(first + i, nextRim, first + (i + 1) % 4);
            }
        }

        public void Emit(Transform parent, Material material)
        {
            Flush();
            foreach (var mesh in done)
            {
                var tile = new GameObject("ContactShadow", parent);
                tile.Transform.Position = origin;
                var renderer = MeshRenderer.Attach(tile, mesh, material);
                renderer.IsStatic = true;
                renderer.CastShadows = false;
            }
        }

        public Mesh ToMesh()
        {
            Flush();
            return done[0];
        }

        /// <summary>A corner on the ground (without a terrain, at the given height), kept relative to the origin.</summary>
        int Corner(Vector3 p, float opacity)
        {
            if (terrain != null)
                p.Y = terrain.DriveHeight(new Vector2(p.X, p.Z)) + Lift;
            vertices.Add(p - origin);
            colors.Add(new Color(0f, 0f, 0f, opacity));
            return vertices.Count - 1;
        }

        /// <summary>Wound to face up, whichever way round it was given.</summary>
        void Triangle(int a, int b, int c)
        {
            if (Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).Y < 0f)
                (b, c) = (c, b);
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }

        void Reserve(int count)
        {
            if (vertices.Count + count > Mesh.MaxVertices)
                Flush();
        }

        void Flush()
        {
            if (triangles.Count == 0)
                return;
            var mesh = new Mesh("Contact shadows");
            mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices));
            var up = new Vector3[vertices.Count];
            Array.Fill(up, Vector3.UnitY);
            mesh.SetNormals(up);
            mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles), 0);
            mesh.Colors = colors.ToArray();
            mesh.RecalculateBounds();
            done.Add(mesh);
            vertices.Clear();
            colors.Clear();
            triangles.Clear();
        }
    }
}
