using Hauler.Platform;

namespace Hauler.Shops;

/// <summary>The paint shop: choosing and buying colours on the turntable. For now only its way in.</summary>
public sealed class PaintShop : Behaviour
{
    public static PaintShop? Instance;

    protected override void Awake() => Instance = this;

    /// <summary>Called by the paint shop's zone as its screen opens, the truck already on the turntable; the shop itself fills it.</summary>
    public void BeginPaintShop()
    {
    }
}
