using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Outfit;

/// <summary>
/// Paints the truck's back body, glass, head and rims in the colours stored for them. Each slot is the
/// renderer's own material instance, so a coat never spreads to other objects that share the material.
/// </summary>
public sealed class VehicleColor : Behaviour
{
    public static VehicleColor? Instance { get => InstanceOf<VehicleColor>(); private set => SetInstance(value); }

    public MeshRenderer[] backRenderers = new MeshRenderer[2];
    public MeshRenderer firstBackChildRenderer = null!;
    public MeshRenderer secondBackChildRenderer = null!;
    public MeshRenderer glassRenderer = null!;
    public MeshRenderer[] headRenderers = new MeshRenderer[2];
    public MeshRenderer[] rimsRenderers = new MeshRenderer[4];
    public int backColor;
    public int glassColor;
    public int headColor;
    public int rimsColor;

    protected override void Awake()
    {
        Instance = this;
        firstBackChildRenderer = FirstChildRenderer(backRenderers[0]);
        secondBackChildRenderer = FirstChildRenderer(backRenderers[1]);
        BackColorStatus();
        GlassColorStatus();
        HeadColorStatus();
        RimsColorStatus();
    }

    public void BackColorStatus()
    {
        backColor = Prefs.GetInt(PrefKeys.BackColor);
        var color = PaintColors.ColorOf(backColor);
        Paint(backRenderers[0], 0, color);
        Paint(firstBackChildRenderer, 0, color);
        Paint(backRenderers[1], 0, color);
        Paint(backRenderers[1], 1, color);
        Paint(secondBackChildRenderer, 0, color);
    }

    public void GlassColorStatus()
    {
        glassColor = Prefs.GetInt(PrefKeys.GlassColor);
        Paint(glassRenderer, 0, PaintColors.ColorOf(glassColor));
    }

    public void HeadColorStatus()
    {
        headColor = Prefs.GetInt(PrefKeys.HeadColor);
        var color = PaintColors.ColorOf(headColor);
        Paint(headRenderers[0], 0, color);
        Paint(headRenderers[1], 1, color);
    }

    public void RimsColorStatus()
    {
        rimsColor = Prefs.GetInt(PrefKeys.RimsColor);
        var color = PaintColors.ColorOf(rimsColor);
        foreach (var rim in rimsRenderers)
            Paint(rim, 0, color);
    }

    static void Paint(MeshRenderer renderer, int slot, Color color) =>
        renderer.GetMaterial(slot).SetColor(Material.ColorProperty, color);

    /// <summary>A back without a painted first child is a broken scene: say so at creation, not mid-drive.</summary>
    static MeshRenderer FirstChildRenderer(MeshRenderer back)
    {
        var t = back.Transform;
        var renderer = t.ChildCount > 0 ? t.GetChild(0).GameObject.GetComponent<MeshRenderer>() : null;
        return renderer ?? throw new InvalidOperationException($"'{back.GameObject.Name}' needs a first child with a renderer to paint.");
    }
}
