/*
 * Gives two renderers the same material, paints the slots of one and checks that neither the other
 * renderer nor the shared material changes colour. Reading a slot through GetMaterial or Material
 * gives the renderer its own copy, while SharedMaterial still shows the common one.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Rendering;

public class MaterialSlotTests
{
    [Fact]
    public void PaintingARenderersSlot_LeavesObjectsSharingTheMaterialAlone()
    {
        var shared = new Material(Color.Gray, "Paint");
        MeshRenderer a = null!, b = null!;
        var host = HeadlessHost.ForScene(() =>
        {
            a = MeshRenderer.Attach(new GameObject("A"), MeshFactory.Box(Vector3.One), shared, shared);
            b = MeshRenderer.Attach(new GameObject("B"), MeshFactory.Box(Vector3.One), shared);
        });
        host.Load(0);

        a.GetMaterial(1).SetColor("_Color", Color.Red);
        a.Material.SetColor("_Color", Color.Blue);

        Assert.Equal(Color.Blue, a.GetMaterial(0).GetColor("_Color"));
        Assert.Equal(Color.Red, a.GetMaterial(1).Color);
        Assert.Equal(Color.Gray, b.SharedMaterial!.Color);
        Assert.Equal(Color.Gray, shared.Color);
        // Repeated reads must return the same copy, or colours set earlier would be lost.
        Assert.Same(a.GetMaterial(1), a.GetMaterial(1));
        Assert.True(a.Material.HasProperty("_Color"));
        // B was attached with one material, so slot 1 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => b.GetMaterial(1));
    }
}
