/*
 * The ad kind decides which closing events and reload follow a presentation.
 */
namespace Pinwick.Services;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
