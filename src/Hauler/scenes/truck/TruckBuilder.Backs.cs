/*
 * Builds the two interchangeable backs and the cargo meshes they carry, and records them in
 * TruckParts for other code to show, paint and dent. BuildBacks drives it all: it makes both backs
 * under the truck's root, then one load per cargo kind on the back that kind needs. Root, Cab and
 * CabTrim must be set beforehand, since it reads them. A load shows only when both it and its back
 * are active. The meshes are laid out in the truck's own coordinates, from the shared bed
 * measures.
 */
using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Truck;

public static partial class TruckBuilder
{
    /// <summary>
    /// The flatbed's upper surface: its plate is 0.16 thick and centred 0.08 below this. Rails,
    /// logs and crates are measured up from here.
    /// </summary>
    const float BedTop = 1.38f;
    /// <summary>
    /// With the length of 4.2 the bed runs from z -3.2 to 1.0; the rail posts' z values are written
    /// out by hand and must stay inside that.
    /// </summary>
    const float BedCenterZ = -1.1f;
    const float BedLength = 4.2f;

    /// <summary>The flatbed with rails and the tipper, each hidden (no back fitted), with their cargo hidden on them.</summary>
    static void BuildBacks(TruckParts parts, IReadOnlyList<CargoKind> cargoes)
    {
        var backMaterial = new Material(Color.White, "Back") { FlatShading = true };
        // Kept apart from the back's material, so a change to the back's paint does not reach the
        // cargo or the tipper's frame, which also uses this one.
        var cargoMaterial = new Material(Color.White, "Cargo") { FlatShading = true };

        var toolboxes = Toolboxes();
        var fixedBack = new GameObject("FixedBack", parts.Root.Transform);
        // The toolboxes come first among a back's children: the paint scheme paints a back's first child with it.
        MeshRenderer.Attach(new GameObject("Toolboxes", fixedBack.Transform), toolboxes, backMaterial);
        var bed = new ModelBuilder("FixedBack");
        bed.Add(MeshFactory.SubdividedBox(new Vector3(2.3f, 0.16f, BedLength), 8), Matrix4x4.CreateTranslation(0f, BedTop - 0.08f, BedCenterZ));
        foreach (float x in new[] { -1.12f, 1.12f })
        {
            // Posts one unit apart, standing on the bed and ending at 0.64, flush with the top of
            // the upper rail.
            foreach (float z in new[] { -3.1f, -2.1f, -1.1f, -0.1f, 0.9f })
                bed.Box(new Vector3(x, BedTop + 0.32f, z), new Vector3(0.08f, 0.64f, 0.08f), Color.White);
            bed.Box(new Vector3(x, BedTop + 0.3f, BedCenterZ), new Vector3(0.06f, 0.08f, BedLength), Color.White);
            bed.Box(new Vector3(x, BedTop + 0.6f, BedCenterZ), new Vector3(0.06f, 0.08f, BedLength), Color.White);
        }
        bed.Box(new Vector3(0f, BedTop + 0.6f, -3.15f), new Vector3(2.3f, 0.08f, 0.06f), Color.White);
        bed.Box(new Vector3(0f, BedTop + 0.6f, 0.98f), new Vector3(2.3f, 1.2f, 0.1f), Color.White);
        var fixedRenderer = MeshRenderer.Attach(fixedBack, bed.BuildOne(), backMaterial);

        var dumpBack = new GameObject("DumpBack", parts.Root.Transform);
        MeshRenderer.Attach(new GameObject("Toolboxes", dumpBack.Transform), toolboxes, backMaterial);
        var bin = new ModelBuilder("DumpBack");
        // The middle of the bin's floor plate, not of its volume: walls, boards and the sand heap
        // are all offset from it.
        var binCenter = new Vector3(0f, BedTop, -1.15f);
        bin.Add(MeshFactory.SubdividedBox(new Vector3(2.3f, 0.14f, 3.9f), 8), Matrix4x4.CreateTranslation(binCenter));
        foreach (float x in new[] { -1.12f, 1.12f })
            bin.Add(MeshFactory.SubdividedBox(new Vector3(0.1f, 0.9f, 3.9f), 6), Matrix4x4.CreateTranslation(binCenter + new Vector3(x, 0.5f, 0f)));
        // The head and tail boards are a second slot of the same paint.
        var boards = new ModelBuilder("DumpBoards");
        boards.Add(MeshFactory.SubdividedBox(new Vector3(2.3f, 1.3f, 0.1f), 6), Matrix4x4.CreateTranslation(binCenter + new Vector3(0f, 0.7f, 1.95f)));
        boards.Add(MeshFactory.SubdividedBox(new Vector3(2.3f, 0.9f, 0.1f), 6), Matrix4x4.CreateTranslation(binCenter + new Vector3(0f, 0.5f, -1.95f)));
        // The material is given twice because the joined mesh has two slots, one for the bin and
        // one for the boards.
        var dumpRenderer = MeshRenderer.Attach(dumpBack, TwoSlots(bin.BuildOne(), boards.BuildOne(), "DumpBack"), backMaterial, backMaterial);
        var frame = new ModelBuilder("DumpFrame");
        frame.Box(new Vector3(0f, BedTop - 0.16f, -1.15f), new Vector3(1.5f, 0.18f, 3.8f), Palette.MetalDark);
        frame.Cylinder(new Vector3(0f, BedTop - 0.1f, 0.4f), 0.1f, 0.6f, Palette.Chrome, Transform.FromEuler(70f, 0f, 0f), 8);
        MeshRenderer.Attach(new GameObject("DumpFrame", dumpBack.Transform), frame.BuildOne(), cargoMaterial);

        // Loads run parallel to cargoes: the load at an index belongs to the kind at the same
        // index.
        parts.Loads = new GameObject[cargoes.Count];
        for (int i = 0; i < cargoes.Count; i++)
        {
            var kind = cargoes[i];
            // Any kind not marked for the tipper goes on the flatbed.
            var onBack = kind.Back == VehicleBack.DumpBackType ? dumpBack : fixedBack;
            parts.Loads[i] = Cargo(LoadName(kind), onBack, Model(kind.Shape, binCenter), cargoMaterial);
        }

        fixedBack.SetActive(false);
        dumpBack.SetActive(false);
        parts.FixedBack = fixedBack;
        parts.DumpBack = dumpBack;
        // The flatbed's renderer comes first, then the tipper's.
        parts.Backs = [fixedRenderer, dumpRenderer];
        parts.DentableParts = [parts.Cab.GameObject.GetComponent<MeshFilter>()!, fixedBack.GetComponent<MeshFilter>()!, dumpBack.GetComponent<MeshFilter>()!, parts.CabTrim.GameObject.GetComponent<MeshFilter>()!];
    }

    /// <summary>A toolbox under each side of the bed, between the cab and the rear wheels, in the back's paint.</summary>
    static Mesh Toolboxes()
    {
        var model = new ModelBuilder("Toolboxes");
        foreach (float x in new[] { -1f, 1f })
        {
            model.Box(new Vector3(x, 0.95f, -0.72f), new Vector3(0.44f, 0.42f, 0.8f), Color.White);
            // The box's outer face lies at 1.22, so this strip stands 0.01 proud of it, and the
            // handle below a little more, which keeps their faces from coinciding.
            model.Box(new Vector3(x * 1.22f, 1.08f, -0.72f), new Vector3(0.02f, 0.03f, 0.76f), Palette.Chassis);
            model.Box(new Vector3(x * 1.225f, 0.98f, -0.72f), new Vector3(0.02f, 0.05f, 0.16f), Palette.MetalDark);
        }
        return model.BuildOne();
    }

    /// <summary>"WoodCargo" for wood logs: the first word of the kind's name.</summary>
    static string LoadName(CargoKind kind)
    {
        // The first letter is kept as it is and the rest lowered: "WOOD LOGS" gives "WoodCargo". A
        // name that is empty or starts with a space leaves an empty word, and the slice below
        // throws.
        string word = kind.Name.Split(' ')[0];
        return word[..1] + word[1..].ToLowerInvariant() + "Cargo";
    }

    /// <summary>
    /// Only the heap needs the bin's centre; a shape not named here gets crates.
    /// </summary>
    static Mesh Model(CargoShape shape, Vector3 binCenter) => shape switch
    {
        CargoShape.Logs => Logs(),
        CargoShape.Heap => SandHeap(binCenter),
        _ => Crates(),
    };

    static GameObject Cargo(string name, GameObject back, Mesh mesh, Material material)
    {
        var cargo = new GameObject(name, back.Transform);
        MeshRenderer.Attach(cargo, mesh, material);
        cargo.SetActive(false);
        return cargo;
    }

    /// <summary>Nine logs in three rows along the bed, their cut ends lighter.</summary>
    static Mesh Logs()
    {
        var model = new ModelBuilder("Logs");
        var along = Transform.FromEuler(90f, 0f, 0f);
        const float r = 0.24f;
        int[] perRow = [4, 3, 2];
        for (int row = 0; row < perRow.Length; row++)
        {
            for (int k = 0; k < perRow[row]; k++)
            {
                // Centres the row on the bed: four logs lie at about -0.73, -0.24, 0.24 and 0.73,
                // and the three above at -0.49, 0 and 0.49, over the gaps.
                float x = (k - ((perRow[row] - 1) * 0.5f)) * 2f * r * 1.02f;
                // Rows rise by 1.72 radii, less than a full diameter, because each log settles
                // between the two below.
                float y = BedTop + r + (row * r * 1.72f);
                model.Cylinder(new Vector3(x, y, BedCenterZ), r, 3.9f, Palette.Log, along, 7);
                // Each log ends at 1.95 from its middle and these discs reach 1.98, so the lighter
                // ends stand just proud.
                foreach (float z in new[] { -1.96f, 1.96f })
                    model.Cylinder(new Vector3(x, y, BedCenterZ + z), r * 0.85f, 0.04f, Palette.LogEnd, along, 7);
            }
        }
        return model.BuildOne();
    }

    /// <summary>Fifteen open crates heaped with chillies.</summary>
    static Mesh Crates()
    {
        var model = new ModelBuilder("Crates");
        for (int i = 0; i < 3; i++)
        {
            for (int k = 0; k < 5; k++)
            {
                // Three across and five along, from z -2.7 to 0.5, leaving gaps of 0.06 and 0.1
                // between crates; the centre at 0.3 sets a 0.6 high crate on the bed.
                var c = new Vector3((i - 1) * 0.72f, BedTop + 0.3f, BedCenterZ - 1.6f + (k * 0.8f));
                model.Box(c, new Vector3(0.66f, 0.6f, 0.7f), Palette.Crate);
                model.Box(c + new Vector3(0f, 0.31f, 0f), new Vector3(0.56f, 0.06f, 0.6f), Palette.Chilli);
                model.Box(c + new Vector3(0f, 0.34f, 0.12f), new Vector3(0.1f, 0.06f, 0.26f), Palette.Leaves);
            }
        }
        return model.BuildOne();
    }

    static Mesh SandHeap(Vector3 binCenter)
    {
        var model = new ModelBuilder("Sand");
        // Sized to the bin: 2.1 across fits the 2.14 between the side walls, and 3.7 along fits
        // the 3.8 between the boards. The smaller mound on top raises the crest, a little towards
        // the cab.
        model.Blob(binCenter + new Vector3(0f, 0.55f, 0f), new Vector3(2.1f, 1.0f, 3.7f), Palette.SandHeap);
        model.Blob(binCenter + new Vector3(0f, 0.85f, 0.3f), new Vector3(1.4f, 0.7f, 2.2f), Palette.Sand);
        return model.BuildOne();
    }
}
