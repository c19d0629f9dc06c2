using Hauler.Platform;

namespace Hauler.Truck;

/// <summary>The horn: one source plays the horn while held and the release sound when let go.</summary>
public sealed class VehicleHorn : Behaviour
{
    public AudioSource hornSource = null!;
    public AudioClip hornClip = null!;
    public AudioClip hornEndClip = null!;

    /// <summary>Called every frame while the horn is held; a clip already playing (either one) is left alone.</summary>
    public void HornOn()
    {
        if (hornSource.IsPlaying)
            return;
        hornSource.Clip = hornClip;
        hornSource.Play();
    }

    /// <summary>Always restarts the release sound, cutting the horn off.</summary>
    public void HornOff()
    {
        hornSource.Clip = hornEndClip;
        hornSource.Play();
    }
}
