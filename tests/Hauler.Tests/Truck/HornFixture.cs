using Hauler.Platform;
using Hauler.Truck;

namespace Hauler.Tests.Truck;

/// <summary>A horn with a source of its own that stays quiet until asked, as the input hub's object carries it.</summary>
internal static class HornFixture
{
    public static VehicleHorn Add(GameObject owner, AudioClip hornClip, AudioClip hornEndClip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var horn = owner.AddComponent<VehicleHorn>();
        horn.hornSource = source;
        horn.hornClip = hornClip;
        horn.hornEndClip = hornEndClip;
        return horn;
    }
}
