using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;

namespace Hauler.Scenes.Truck;

public static partial class TruckBuilder
{
    /// <summary>Puts the paint scheme on the truck, wired to its painted parts: it paints them when created.</summary>
    public static VehicleColor Paint(TruckParts parts)
    {
        var paint = parts.Root.AddComponent<VehicleColor>();
        paint.backRenderers = (MeshRenderer[])parts.Backs.Clone();
        paint.glassRenderer = parts.Glass;
        paint.headRenderers = [parts.Cab, parts.CabTrim];
        paint.rimsRenderers = (MeshRenderer[])parts.Rims.Clone();
        return paint;
    }

    /// <summary>
    /// One mesh of two, the first drawn with material slot 0 and the second with slot 1; the vertices are the
    /// first's followed by the second's.
    /// </summary>
    static Mesh TwoSlots(Mesh first, Mesh second, string name)
    {
        var mesh = MeshFactory.Merge([(first, Matrix4x4.Identity), (second, Matrix4x4.Identity)], name);
        var all = mesh.GetTriangles(0);
        var front = new List<int>(all.Length);
        var back = new List<int>(all.Length);
        for (int i = 0; i < all.Length; i += 3)
        {
            var into = all[i] < first.VertexCount ? front : back;
            into.Add(all[i]);
            into.Add(all[i + 1]);
            into.Add(all[i + 2]);
        }
        mesh.SetSubMeshCount(2);
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(front), 0);
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(back), 1);
        return mesh;
    }
}
