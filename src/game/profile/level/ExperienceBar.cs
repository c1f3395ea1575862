using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Profile;

/// <summary>
/// The rank bar's state: a fill from 0 to 1 that follows the experience, at once or animated, band after band.
/// A fill that passes the end of a level raises the rank and carries on into the next band, so the callbacks of the
/// call run when the experience comes to rest, whatever the number of levels it crossed.
/// </summary>
public sealed class ExperienceBar : Component
{
    public const float minTime = 0.3f;

    /// <summary>Later bands fill at half the duration, so a long run of levels does not drag.</summary>
    const float LaterBandTimeScale = 0.5f;

    /// <summary>The drawn bar; its bar 0 is the fill.</summary>
    public BaseSlider? slider;
    public event Action? onAnimEnded;
    public event Action? onRecursionEnded;
    Action? onScaleEnded;
    public bool animationActive;
    public float actualValue;
    public float desiredValue;
    public int xpToGain;
    public int levelTotalXP;
    Routine? scaleC;
    float scaleDuration;

    static int RankCeiling => GameDataHolder.levelUpPrizes.Count;

    public void Scale(float fill)
    {
        actualValue = Math.Clamp(fill, 0f, 1f);
        slider?.SetBarProgress(0, actualValue);
    }

    public void SetXPBar(float fill) => Scale(fill);

    public float GetActualValue() => actualValue;

    public void QuickScale(float fill)
    {
        Scale(fill);
        RaiseAnimEnded();
    }

    /// <summary>
    /// Fills to <paramref name="desiredVal"/> over <paramref name="customTime"/> seconds, or, without a time of its
    /// own, the longer the further it goes; a fill already there ends at once.
    /// </summary>
    public void ScaleBar(float desiredVal, float customTime)
    {
        if (MathX.Approximately(actualValue, desiredVal))
        {
            QuickScale(desiredVal);
            return;
        }
        desiredVal = Math.Clamp(desiredVal, 0f, 1f);
        animationActive = true;
        var time = customTime > 0f ? customTime : Math.Abs(actualValue - desiredVal) + minTime;
        RunScale(desiredVal, time, ScaleComplete);
    }

    public void RunScale(float desiredVal, float time, Action onComplete)
    {
        StopRoutine(scaleC);
        onScaleEnded = onComplete;
        desiredValue = desiredVal;
        scaleDuration = time;
        scaleC = StartRoutine(Fill());
    }

    public void EndScale() => StopRoutine(scaleC);

    public void ScaleComplete()
    {
        RaiseAnimEnded();
        animationActive = false;
    }

    public void SetOnRecursionEnd(Action listener) => onRecursionEnded += listener;
    public void SetOnAnimEnd(Action listener) => onAnimEnded += listener;

    /// <summary>The top bar's entry: the band of the current rank, from the fill shown now.</summary>
    public void UpdateExperience(Action? onAnimEnd, Action? onRecursionEnd)
    {
        if (ExperienceHelper.AtRankCeiling) return;
        if (onRecursionEnd is not null) onRecursionEnded += onRecursionEnd;
        if (onAnimEnd is not null) onAnimEnded += onAnimEnd;
        var row = GameDataHolder.levelUpPrizes[PlayerData.rank];
        ScaleBarRecursion(actualValue, row.sumXpNeeded, row.xpNeeded, 1f);
    }

    public void UpdateExperienceQuick(Action? onAnimEnd, Action? onRecursionEnd)
    {
        if (ExperienceHelper.AtRankCeiling) return;
        if (onRecursionEnd is not null) onRecursionEnded += onRecursionEnd;
        if (onAnimEnd is not null) onAnimEnded += onAnimEnd;
        var row = GameDataHolder.levelUpPrizes[PlayerData.rank];
        ScaleBarRecursionQuick(row.sumXpNeeded, row.xpNeeded);
    }

    public void ScaleBarRecursion(float _actualValue, int currentLevelTotalXP, int nextLevelXpToGain, float timeMod)
    {
        Scale(_actualValue);
        var inBand = PlayerData.xp - currentLevelTotalXP;
        var desired = Math.Clamp((float)inBand / nextLevelXpToGain, 0f, 1f);
        animationActive = true;
        var time = (Math.Abs(actualValue - desired) + minTime) * timeMod;
        if (inBand < nextLevelXpToGain)
        {
            RunScale(desired, time, ScaleComplete);
            RaiseRecursionEnded();
            return;
        }
        TakeNextBand();
        RunScale(desired, time, ScaleRecursionComplete);
    }

    public void ScaleBarRecursionQuick(int currentLevelLock, int nextLevelLock)
    {
        var inBand = PlayerData.xp - currentLevelLock;
        var fill = Math.Min(1f, (float)inBand / nextLevelLock);
        if (inBand < nextLevelLock)
        {
            QuickScale(fill);
            RaiseRecursionEnded();
            return;
        }
        TakeNextBand();
        Scale(fill);
        ScaleRecursionComplete();
    }

    /// <summary>
    /// The bar is full: below the rank ceiling the level-up popup raises the rank once, and its claim fills the next
    /// band from empty.
    /// </summary>
    public void ScaleRecursionComplete()
    {
        if (ExperienceHelper.AtRankCeiling)
        {
            animationActive = false;
            RaiseAnimEnded();
            RaiseRecursionEnded();
            return;
        }
        LevelUpPopup.onClosed = ContinueInNextBand;
        ExperienceHelper.xpToGain = xpToGain;
        ExperienceHelper.levelTotalXP = levelTotalXP;
        ExperienceHelper.LevelUp();
    }

    /// <summary>The claim of a level-up popup; a bar gone with its screen leaves the rest to the next time experience fills one.</summary>
    void ContinueInNextBand()
    {
        if (!this.IsAlive) return;
        if (ExperienceHelper.AtRankCeiling)
        {
            Scale(1f);
            animationActive = false;
            RaiseAnimEnded();
            RaiseRecursionEnded();
            return;
        }
        ScaleBarRecursion(0f, levelTotalXP, xpToGain, LaterBandTimeScale);
    }

    void TakeNextBand()
    {
        var next = PlayerData.rank + 1;
        if (next >= RankCeiling) return;
        var row = GameDataHolder.levelUpPrizes[next];
        levelTotalXP = row.sumXpNeeded;
        xpToGain = row.xpNeeded;
    }

    IEnumerator Fill()
    {
        var t = 0f;
        var start = actualValue;
        var change = desiredValue - start;
        while (true)
        {
            if (t >= 1f)
            {
                Scale(desiredValue);
                var ended = onScaleEnded;
                onScaleEnded = null;
                ended?.Invoke();
                yield break;
            }
            t += Time.Delta / scaleDuration;
            Scale(start + t * change);
            yield return null;
        }
    }

    void RaiseAnimEnded()
    {
        var listeners = onAnimEnded;
        onAnimEnded = null;
        listeners?.Invoke();
    }

    void RaiseRecursionEnded()
    {
        var listeners = onRecursionEnded;
        onRecursionEnded = null;
        listeners?.Invoke();
    }
}
