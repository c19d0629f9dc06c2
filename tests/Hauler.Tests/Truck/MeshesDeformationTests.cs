/*
 * Checks how hits dent the truck's meshes, how they count as damage and how a repair smooths the
 * dents away. Most tests drive a DentFixture: they report hits, step the host and compare vertices
 * with their rest places; the last one crashes the full driving scene's truck into a wall. Hits
 * must lie far enough apart in time to count separately, which is why series of hits step seven
 * frames between them.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Truck;

public class MeshesDeformationTests
{
    /// <summary>The middle of the panel's +z face, and a truck running that face into a wall at a speed.</summary>
    static readonly Vector3 Face = new(0f, 0f, 1f);

    /// <summary>
    /// The speed goes along x, while the dents it causes are read along the mesh's z, so the
    /// velocity and the contact point are not given in the same axes.
    /// </summary>
    static Vector3 Into(float speed) => new(speed, 0f, 0f);

    /// <summary>
    /// The minimum itself does not count: 2 leaves the body whole and 2.1 dents it. At 50 only the
    /// stop trigger can be what holds the dent back.
    /// </summary>
    [Theory]
    [InlineData(2f, false, false)]
    [InlineData(2.1f, false, true)]
    [InlineData(50f, true, false)]
    public void AHit_DentsAndCounts_OnlyAboveTheMinimumSpeed_AndNeverFromAStopTrigger(float speed, bool stopTrigger, bool dents)
    {
        using var f = new DentFixture();
        f.Hit(Face, Into(speed), stopTrigger);
        Assert.Equal(dents ? 1f / 30f : 0f, f.Damage);
        Assert.Equal(dents, f.LargestOffset() > 0f);
    }

    /// <summary>
    /// Three frames fall inside the tenth of a second, so the second hit neither dents nor counts;
    /// nine fall outside. The second push is 10 × 0.02 × (0.5 − 0.1) = 0.08, leaving z at 0.82.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0.9f)]
    [InlineData(9, 2, 0.82f)]
    public void HitsWithinATenthOfASecond_CountOnce(int framesApart, int counted, float z)
    {
        using var f = new DentFixture();
        f.Hit(Face, Into(10f));
        f.Host.Step(framesApart);
        f.Hit(Face, Into(10f));
        Assert.Equal(counted / 30f, f.Damage, 6);
        // The first hit pushes the vertex at the contact 0.1 in; a second finds it 0.1 away and pushes it 0.08.
        Assert.Equal(z, f.Vertex(f.IndexOf(Face)).Z, 4);
    }

    [Theory]
    [InlineData(-0.75f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void ADent_MovesEachVertexByItsNearnessToTheContact_AlongTheHitAlone_AtEveryHeight(float height)
    {
        using var f = new DentFixture();
        var contact = new Vector3(0f, height, 1f);
        f.Hit(contact, Into(10f));

        // 10 × 0.02 × (0.5 − d): 0.1 at the contact, 0.05 a quarter away, nothing at the radius; x and y stay.
        (Vector3 At, float Z)[] expected = [(contact, 0.9f), (contact + new Vector3(0.25f, 0f, 0f), 0.95f), (contact - new Vector3(0.25f, 0f, 0f), 0.95f), (contact + new Vector3(0.5f, 0f, 0f), 1f)];
        foreach (var (rest, z) in expected)
        {
            var v = f.Vertex(f.IndexOf(rest));
            Assert.True(Vector3.Distance(v, rest with { Z = z }) < 1e-5f, $"the vertex at {rest} is at {v}");
        }
        // The collider must hold the very mesh that was dented, or contacts would still meet the
        // old shape; the hidden mesh must keep its rest vertices.
        Assert.Same(f.Panel.Mesh, f.Collider.SharedMesh);
        Assert.Equal(f.Rest, f.Hidden.Mesh!.Vertices);
    }

    [Fact]
    public void RepeatedHardHits_NeverPushAVertexPastTheCap_NorPartVerticesThatShareAPlace()
    {
        using var f = new DentFixture();
        for (int k = 0; k < 30; k++)
        {
            // The contact moves inwards through z = 1, 0.75 and 0.5 to keep reaching the pushed-in
            // face, and the slanted velocities push vertices sideways as well.
            f.Hit(new Vector3(1f, 1f, 1f - (k % 3 * 0.25f)), new Vector3(80f, 20f * ((k % 5) - 2), 30f * ((k % 3) - 1)));
            f.Host.Step(7);
        }
        // The lower bound shows that the hits really reached the cap; without it, weak dents would
        // pass too.
        Assert.InRange(f.LargestOffset(), 0.45f, 0.5f + 1e-5f);

        // Faces meet in vertices of their own at one place: a dent that moves them apart tears the body open.
        var v = f.Panel.Mesh!.Vertices;
        for (int i = 0; i < v.Length; i++)
            for (int j = i + 1; j < v.Length; j++)
                if (Vector3.Distance(f.Rest[i], f.Rest[j]) < 1e-5f)
                    Assert.True(Vector3.Distance(v[i], v[j]) < 1e-4f, $"vertices {i} and {j} from {f.Rest[i]} parted: {v[i]}, {v[j]}");
    }

    /// <summary>
    /// "asked again" and "hit meanwhile" also begin with the key and differ only half a second into
    /// the repair.
    /// </summary>
    [Theory]
    [InlineData("key")]
    [InlineData("shop")]
    [InlineData("asked again")]
    [InlineData("hit meanwhile")]
    public void ARepair_BringsTheBodyBackOverFrames_AndThenClearsTheRequest(string how)
    {
        using var f = new DentFixture();
        for (int k = 0; k < 4; k++)
        {
            f.Hit(new Vector3(-0.5f + (k * 0.25f), 0.5f, 1f), Into(15f));
            f.Host.Step(7);
        }
        float dented = f.LargestOffset();
        if (how == "shop")
        {
            f.Deformation.RepairDamage();
            // RepairDamage clears the damage count at once, while the shape comes back over the
            // following frames.
            Assert.Equal(0f, f.Damage);
        }
        else
        {
            // The key is held down across one step so that a frame can see it.
            f.Host.Input.KeyDown(Key.R);
            f.Host.Step();
            f.Host.Input.KeyUp(Key.R);
        }

        f.Seconds(0.5f);
        // Midway the request must still stand and the dent be at most half as deep, but not gone:
        // this rules out a repair that snaps back in one frame.
        Assert.True(f.Deformation.repairRequested);
        Assert.InRange(f.LargestOffset(), 0.01f, dented * 0.5f);
        if (how == "asked again")
            f.Deformation.RepairDamage();
        if (how == "hit meanwhile")
            f.Hit(new Vector3(0f, -0.5f, 1f), Into(15f));

        f.Seconds(3.5f);
        Assert.False(f.Deformation.repairRequested);
        Assert.InRange(f.LargestOffset(), 0f, 0.002f);
        Assert.Same(f.Panel.Mesh, f.Collider.SharedMesh);
        // The key smooths the body but leaves the four counted hits, and a hit during the repair
        // adds a fifth; both cases that call RepairDamage end at zero.
        float damage = how switch { "key" => 4f / 30f, "hit meanwhile" => 5f / 30f, _ => 0f };
        Assert.Equal(damage, f.Damage, 5);
    }

    [Fact]
    public void ARequestOnARestoredBody_WaitsForTheNextDent_AndSmoothsItAway()
    {
        using var f = new DentFixture();
        // The first request after loading is gone after one frame; the one set next, on the same
        // undented body, stays until a dent has been smoothed.
        f.Deformation.repairRequested = true;
        f.Host.Step();
        Assert.False(f.Deformation.repairRequested);

        f.Deformation.repairRequested = true;
        f.Seconds(1f);
        Assert.True(f.Deformation.repairRequested);
        Assert.Equal(0f, f.LargestOffset());

        f.Hit(Face, Into(10f));
        Assert.Equal(0.1f, f.LargestOffset(), 4);
        f.Seconds(3f);
        Assert.False(f.Deformation.repairRequested);
        Assert.InRange(f.LargestOffset(), 0f, 0.002f);
    }

    /// <summary>
    /// A speed of 20 dents 20 × 0.02 × 0.5 = 0.2 deep, and one long frame must undo all of it.
    /// Going past the rest shape would leave an offset as well, so the range catches both errors.
    /// </summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(1.5f)]
    public void ALongFrameDuringARepair_LandsTheBodyOnItsRestShape_NotBeyond(float frameTime)
    {
        using var f = new DentFixture();
        f.Hit(Face, Into(20f));
        f.Deformation.repairRequested = true;
        f.Host.FixedDt = frameTime;
        f.Host.Step();
        Assert.InRange(f.LargestOffset(), 0f, 0.002f);
        Assert.False(f.Deformation.repairRequested);
    }

    [Fact]
    public void AHeadOnCrash_PushesTheRoofFairingBack_WithoutTearingTheTrim()
    {
        using var scene = new Hauler.Tests.Scenes.DrivingSceneFixture();
        Hauler.Tests.Scenes.TruckOnMap.Place(scene.Host, scene.Truck, new Vector2(-30f, -2.5f), 90f);
        var trim = GameObject.Find("Trim")!.GetComponent<MeshFilter>()!;
        // A copy, so that the crash cannot alter the shape the result is compared with.
        var rest = trim.Mesh!.Vertices.ToArray();
        HeadOnCrash.Into(scene.Truck, 18f, () => scene.Host.Step());

        var now = trim.Mesh!.Vertices;
        // The cab's top edge meets the wall first: the fairing's front lip, which the chase camera looks down on, gives.
        float lip = 0f;
        // Picks the lip by where its vertices rested, as their current places have moved.
        for (int j = 0; j < rest.Length; j++)
            if (rest[j].Y > 2.99f && rest[j].Y < 3.1f && rest[j].Z > 3.3f)
                lip = MathF.Max(lip, rest[j].Z - now[j].Z);
        Assert.True(lip > 0.1f, $"the fairing's lip went back {lip:F3}");
        for (int j = 0; j < rest.Length; j++)
        {
            Assert.True(Vector3.Distance(rest[j], now[j]) <= 0.5f + 1e-5f, $"the vertex at {rest[j]} went past the cap to {now[j]}");
            // Vertices that rested at exactly the same place must end at exactly the same place,
            // or a gap opens in the trim.
            for (int k = j + 1; k < rest.Length; k++)
                if (rest[k] == rest[j])
                    Assert.Equal(now[j], now[k]);
        }
    }
}
