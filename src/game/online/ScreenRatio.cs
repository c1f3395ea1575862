/*
 * Sorts screens by long side over short side for Device.
 */
namespace Farlane.Online;

public enum ScreenRatio
{
    Ratio11 = 0,
    Ratio43 = 1,
    Ratio32 = 2,
    Ratio1610 = 3,
    Ratio169 = 4,
    /// <summary>
    /// Marks Device's cached aspect as stale, so the next read recomputes it.
    /// </summary>
    RatioUnset = 5,
}
