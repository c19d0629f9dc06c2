using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>
/// Shows an object only while the drawing quality is low: the soft patches that stand in for shadows, which a
/// switch to high quality in play would otherwise lay under the sun's own shadows.
/// </summary>
public sealed class LowQualityOnly : Behaviour
{
    public GameObject target = null!;

    protected override void Update()
    {
        bool low = RenderSettings.Quality == Quality.Low;
        if (target.ActiveSelf != low)
            target.SetActive(low);
    }
}
