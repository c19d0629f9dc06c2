/*
 * Checks that VehicleColor paints the right surfaces from the stored colour indexes, both when the
 * scene is created and when a part's status method is called later. The first tests use the real
 * truck model: Truck loads it over chosen stored values and Seen reads back the colours by part.
 * The last two use Boxes, plain renderers sharing one material, to show that painting one leaves
 * the others alone and that a back lacking its child is refused. The build action runs inside
 * Load, so stored values must be written before it and objects read after it.
 */
using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes.Truck;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Tests.Outfit;

public class VehicleColorTests
{
    static readonly Color White = new(1f, 1f, 1f);
    static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f);

    /// <summary>The truck model with its paint, both backs shown, painted from the store as it stands.</summary>
    static TruckParts Truck(out HeadlessHost host, params (string Key, int Value)[] stored)
    {
        // Assigned by the build action, so it is null until the load below. The caller owns the
        // host and disposes it.
        TruckParts truck = null!;
        host = HeadlessHost.ForScene(() =>
        {
            truck = TruckBuilder.BuildModel(Vector3.Zero, 0f);
            TruckBuilder.Paint(truck);
        });
        // Written between creating the host and loading it, because the paint reads the store
        // while the scene is being created.
        foreach (var (key, value) in stored)
            Prefs.SetInt(key, value);
        host.Load(0);
        return truck;
    }

    /// <summary>What each part shows, read from the objects the player sees.</summary>
    static Dictionary<string, Color[]> Seen(TruckParts truck)
    {
        Color Slot(GameObject o, int slot) => o.GetComponent<MeshRenderer>()!.GetMaterial(slot).Color;
        Color Named(GameObject parent, string name, int slot) => Slot(parent.Transform.Find(name)!.GameObject, slot);
        // Each part lists the separate surfaces that must change together, so one missed surface
        // fails the test. The slot matters: the dump back is painted in slots 0 and 1, the trim in
        // slot 1 only.
        return new()
        {
            ["back"] = [Slot(truck.FixedBack, 0), Named(truck.FixedBack, "Toolboxes", 0), Slot(truck.DumpBack, 0), Slot(truck.DumpBack, 1), Named(truck.DumpBack, "Toolboxes", 0)],
            ["glass"] = [Named(truck.Root, "Glass", 0)],
            ["head"] = [Named(truck.Root, "Cab", 0), Named(truck.Root, "Trim", 1)],
            ["rims"] = Array.ConvertAll(truck.Rims, r => r.GetMaterial(0).Color),
        };
    }

    /// <summary>
    /// Each row holds the stored index, the index the field must show, and the colour. Null leaves
    /// the key unwritten and expects index 0. An index outside the table stays in the field as it
    /// is, so -1 reads back as -1 though the paint is yellow.
    /// </summary>
    public static TheoryData<int?, int, Color> StoredColours => new()
    {
        { null, 0, White },
        { 3, 3, new Color(0f, 1f, 1f) },
        { 4, 4, new Color(0.5f, 0.5f, 0.5f) },
        { 7, 7, new Color(1f, 0f, 0f) },
        { 8, 8, Yellow },
        { 9, 9, Yellow },     // any index past the table paints yellow
        { -1, -1, Yellow },
        { 99, 99, Yellow },
    };

    [Theory]
    [MemberData(nameof(StoredColours))]
    public void EachPart_IsPaintedWhenCreated_InItsStoredColour(int? stored, int field, Color expected)
    {
        string[] keys = [PrefKeys.BackColor, PrefKeys.GlassColor, PrefKeys.HeadColor, PrefKeys.RimsColor];
        for (int part = 0; part < keys.Length; part++)
        {
            // One part at a time holds the value; the others stay on a fresh store's white.
            var truck = Truck(out var host, stored is { } v ? [(keys[part], v)] : []);
            using (host)
            {
                var paint = VehicleColor.Instance!;
                // Rotating by part lets one expected array serve all four: for part 2 the values
                // become head, rims, back, glass, and the head must hold the stored index while
                // the others hold 0.
                Assert.Equal([field, 0, 0, 0], Rotate([paint.backColor, paint.glassColor, paint.headColor, paint.rimsColor], part));
                var seen = Seen(truck);
                // Must keep the order of keys and of the fields compared above, since part indexes
                // all three.
                string[] names = ["back", "glass", "head", "rims"];
                for (int other = 0; other < names.Length; other++)
                    Assert.All(seen[names[other]], c => Assert.Equal(other == part ? expected : White, c));
            }
        }
    }

    /// <summary>The values turned so the part's own comes first.</summary>
    static int[] Rotate(int[] values, int first) => [.. values[first..], .. values[..first]];

    [Fact]
    public void ChangingAKey_AndCallingItsStatus_RepaintsThatPartAtOnce_AndNothingElse()
    {
        var truck = Truck(out var host);
        using var _ = host;
        var paint = VehicleColor.Instance!;
        // Both are taken before any repainting. Holding the material object itself shows whether
        // the paint changed a shared material in place, and the trim's own colour is known only by
        // reading it first.
        var cargo = truck.Loads[0].GetComponent<MeshRenderer>()!.SharedMaterial!;
        var trimOwn = truck.CabTrim.GetMaterial(0).Color;

        // Storing the index comes first, as the status call reads it from there. Glass and rims
        // are never stored, so they must stay at index 0, white.
        Prefs.SetInt(PrefKeys.BackColor, 7);
        paint.BackColorStatus();
        Prefs.SetInt(PrefKeys.HeadColor, 2);
        paint.HeadColorStatus();

        var seen = Seen(truck);
        Assert.All(seen["back"], c => Assert.Equal(PaintColors.ColorOf(7), c));
        Assert.All(seen["head"], c => Assert.Equal(PaintColors.ColorOf(2), c));
        Assert.All(seen["glass"], c => Assert.Equal(White, c));
        Assert.All(seen["rims"], c => Assert.Equal(White, c));
        Assert.Equal((7, 2), (paint.backColor, paint.headColor));
        // The cargo shares a material with the tipper's frame; the trim's own slot and the glass's shine keep theirs.
        Assert.Equal(White, cargo.Color);
        Assert.Equal(trimOwn, truck.CabTrim.GetMaterial(0).Color);
        Assert.Equal(White, truck.Glass.GetMaterial(1).Color);
    }

    /// <summary>A paint scheme wired to plain boxes that all share one material; the backs' children optional.</summary>
    sealed class Boxes
    {
        /// <summary>
        /// Gray differs from the white of an unwritten key, so even a part left at its default
        /// would give itself away by painting this material directly.
        /// </summary>
        public readonly Material Shared = new(Color.Gray, "Shared");
        public MeshRenderer Glass = null!, Rim = null!, Other = null!;

        /// <summary>
        /// The scene is built only on Load, so Glass, Rim and Other are null until then. The shapes
        /// follow the truck: two backs with a child each, and a second back and a second head piece
        /// with two slots.
        /// </summary>
        public HeadlessHost Host(bool backChildren = true) => HeadlessHost.ForScene(() =>
        {
            var backs = new[] { Part("Back0"), Part("Back1", slots: 2) };
            if (backChildren)
                foreach (var back in backs)
                    Part("Child", back.Transform);
            // The renderers are assigned after the component is added, which works because
            // painting happens later in the load.
            var paint = new GameObject("Paint").AddComponent<VehicleColor>();
            paint.backRenderers = backs;
            paint.glassRenderer = Glass = Part("Glass");
            paint.headRenderers = [Part("Head0"), Part("Head1", slots: 2)];
            paint.rimsRenderers = [Rim = Part("Rim")];
            Other = Part("Scenery");
        });

        MeshRenderer Part(string name, Transform? parent = null, int slots = 1)
        {
            var materials = new Material[slots];
            // Every slot holds the same material object, not a copy, which is what the sharing
            // test depends on.
            Array.Fill(materials, Shared);
            return MeshRenderer.Attach(new GameObject(name, parent), MeshFactory.Box(Vector3.One), materials);
        }
    }

    [Fact]
    public void RenderersSharingOneMaterial_ArePaintedApart()
    {
        var boxes = new Boxes();
        using var host = boxes.Host();
        Prefs.SetInt(PrefKeys.GlassColor, 7);
        Prefs.SetInt(PrefKeys.RimsColor, 2);
        host.Load(0);

        Assert.Equal(PaintColors.ColorOf(7), boxes.Glass.GetMaterial(0).Color);
        Assert.Equal(PaintColors.ColorOf(2), boxes.Rim.GetMaterial(0).Color);
        // The painted renderers must have received materials of their own: the shared one keeps
        // its gray, and the scenery still points to that very object.
        Assert.Equal(Color.Gray, boxes.Shared.Color);
        Assert.Same(boxes.Shared, boxes.Other.SharedMaterial);
    }

    [Fact]
    public void ABackWithoutAPaintedFirstChild_FailsWhenCreated_NamingIt()
    {
        using var host = new Boxes().Host(backChildren: false);
        // The error comes out of Load, where the paint is applied. Neither back has a child here,
        // and the message must name the first.
        var error = Assert.Throws<InvalidOperationException>(() => host.Load(0));
        Assert.Contains("Back0", error.Message);
    }
}
