/*
 * Names the unlock conditions; GlobalHelper.WaysToUnlockToString has text for four of the shots
 * and returns "" otherwise.
 */
namespace Farlane.Core;

/// <summary>The ways to unlock something.</summary>
public enum ConditionType
{
    Buy = 0,
    Any = 1,
    BrainShot = 2,
    HeartShot = 3,
    LungShot = 4,
    HeadShot = 5,
    EyeShot = 6,
    Use = 7,
    Unlock = 8,
    Play = 9,
    Upgrade = 10,
    Bonus = 11,
}
