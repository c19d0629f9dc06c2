/*
 * Chosen on each ShowBanner call; LocalAdService keeps the latest and times nothing by it.
 */
namespace Hauler.Platform;

public enum BannerKind
{
    Standard,
    FullWidth,
    Adaptive,
}
