/*
 * Names the screen edge for a banner; LocalAdService uses null for no banner.
 */
namespace Hauler.Platform;

public enum BannerPosition
{
    Top,
    Bottom,
}
