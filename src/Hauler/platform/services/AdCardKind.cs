/*
 * Names the two kinds of ad an AdCard can be.
 */
namespace Hauler.Platform;

public enum AdCardKind
{
    Interstitial,
    RewardedVideo,
}
