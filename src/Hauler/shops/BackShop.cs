using Hauler.Platform;

namespace Hauler.Shops;

/// <summary>The back shop: buying, fitting and removing backs, and repairs. For now only its way in.</summary>
public sealed class BackShop : Behaviour
{
    public static BackShop? Instance;

    protected override void Awake() => Instance = this;

    /// <summary>Called by the back shop's zone as its screen opens; the shop itself fills it.</summary>
    public void BeginBackShop()
    {
    }
}
