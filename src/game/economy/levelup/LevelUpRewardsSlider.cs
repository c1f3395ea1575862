using System.Collections;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Economy;

/// <summary>
/// The slot-machine strip of the level-up popup: boxes of filler prizes speed up, roll for a while and slow down so
/// that the box holding the prize already granted comes to rest on the win line. Boxes that scroll off the left edge
/// come back at the right with a new filler; those that leave while slowing down wait in a reserve for the next roll.
/// </summary>
public sealed class LevelUpRewardsSlider : Component
{
    public LevelUpSettingsSO settings = new();
    [Wired] public Template? rewardBoxTemplate;
    [Wired] public Transform? strip;
    [Wired] public RectTransform? winLine;

    public readonly List<RewardBox> rewardsBoxes = [];
    public readonly List<RewardBox> available = [];
    public RewardBox? firstBox, lastBox;
    public LevelUpReward? normalReward;
    public List<LevelUpReward> possibleRewards = [];
    public LevelUpReward? lastRandomed;

    /// <summary>The box that stopped on the win line at the end of the last roll.</summary>
    public RewardBox? WonBox { get; private set; }

    public void SetRewards(LevelUpReward normal, List<LevelUpReward> rewards)
    {
        normalReward = normal;
        possibleRewards = rewards;
    }

    public void Roll() => RollAction(null);

    public void RollAction(Action? onEnded)
    {
        CheckRewardCount();
        StartRoutine(RollC(onEnded));
    }

    /// <summary>Tops the strip up to its starting count and the reserve up to what a slow-down uses.</summary>
    void CheckRewardCount()
    {
        while (rewardsBoxes.Count < settings.spawnedOnStart)
        {
            var box = NewBox();
            PlaceAfterLast(box);
            SetupBox(box);
            rewardsBoxes.Add(box);
            lastBox = box;
        }
        var reserve = Math.Max(2, settings.ReserveBoxes());
        while (available.Count < reserve)
        {
            var box = NewBox();
            box.SceneObject.SetActive(false);
            available.Add(box);
        }
    }

    RewardBox NewBox()
    {
        var box = CreationHelper.Spawn<RewardBox>(rewardBoxTemplate!, "", strip ?? Transform, keepPosition: false)
            ?? throw new InvalidOperationException($"The box template \"{rewardBoxTemplate!.Name}\" has no {nameof(RewardBox)} on its root.");
        box.SceneObject.SetActive(true);
        return box;
    }

    IEnumerator RollC(Action? onEnded)
    {
        WonBox?.HideBorder();
        var t = 0f;
        var speed = 0f;
        firstBox = rewardsBoxes[0];
        while (t < 1f)
        {
            speed = MathX.Lerp(speed, settings.rollSpeed, settings.rollSpeedUpCurve.Evaluate(t));
            MoveAll(-speed * Time.Delta);
            if (FirstOffLeft()) SwapItem();
            t += Time.Delta / settings.speedUpTime;
            yield return null;
        }
        t = 0f;
        var stop = false;
        while (true)
        {
            MoveAll(-settings.rollSpeed * Time.Delta);
            var wrapped = FirstOffLeft();
            if (wrapped) SwapItem();
            if (wrapped && stop) break;
            if (t >= settings.rollTime) stop = true;
            t += Time.Delta;
            yield return null;
        }
        yield return SlowDown();
        onEnded?.Invoke();
    }

    IEnumerator SlowDown()
    {
        var t = Time.Delta / settings.slotDownTime;
        foreach (var box in available)
        {
            box.SceneObject.SetActive(true);
            PlaceAfterLast(box);
            SetupBox(box);
            rewardsBoxes.Add(box);
            lastBox = box;
        }
        available.Clear();
        var won = rewardsBoxes[^2];
        won.Setup(normalReward!);
        var distance = won.GetCenterPos() - WinLineX();
        var previous = distance;
        while (t < 1f)
        {
            var offset = MathX.Lerp(0f, distance, settings.rollSlowDownCurve.Evaluate(t));
            MoveAll(offset - previous);
            if (FirstOffLeft()) Retire();
            previous = offset;
            t += Time.Delta / settings.slotDownTime;
            yield return null;
        }
        // The last frame lands exactly: the curve's end is 0, so the strip has gone the whole distance.
        MoveAll(-previous);
        WonBox = won;
        won.ShowBorder();
    }

    float WinLineX() => winLine?.AnchoredPosition.X ?? 0f;

    bool FirstOffLeft() => firstBox is not null && firstBox.GetAnchorPosition().X <= -settings.itemWidth;

    void MoveAll(float delta)
    {
        foreach (var box in rewardsBoxes) box.Move(delta);
    }

    /// <summary>The first box goes round to the end with a new filler.</summary>
    void SwapItem()
    {
        var box = rewardsBoxes[0];
        rewardsBoxes.RemoveAt(0);
        PlaceAfterLast(box);
        lastBox = box;
        SetupBox(box);
        rewardsBoxes.Add(box);
        firstBox = rewardsBoxes[0];
    }

    /// <summary>While slowing down, a box that leaves is hidden and kept for the next roll.</summary>
    void Retire()
    {
        var box = rewardsBoxes[0];
        rewardsBoxes.RemoveAt(0);
        box.SceneObject.SetActive(false);
        available.Add(box);
        firstBox = rewardsBoxes[0];
    }

    void PlaceAfterLast(RewardBox box)
    {
        if (rewardsBoxes.Count == 0 || lastBox is null) box.SetPosition(settings.leftOffset, settings.topOffset);
        else box.SetPosition(lastBox.GetAnchorPosition().X + settings.itemWidth + settings.spacing, lastBox.GetAnchorPosition().Y);
    }

    /// <summary>A filler drawn from the pool; never the one drawn just before, so neighbours always differ.</summary>
    void SetupBox(RewardBox box)
    {
        if (possibleRewards.Count == 0) return;
        var pick = DrawFiller(possibleRewards, lastBox is null ? null : lastRandomed, Rng.Shared);
        box.Setup(pick);
        lastRandomed = pick;
    }

    /// <summary>A uniform pick among the pool's distinct prizes other than <paramref name="excluded"/>; a pool of one prize repeats it.</summary>
    public static LevelUpReward DrawFiller(List<LevelUpReward> pool, LevelUpReward? excluded, Rng rng)
    {
        var choices = new List<LevelUpReward>(pool.Count);
        foreach (var prize in pool)
            if (prize != excluded && !choices.Contains(prize)) choices.Add(prize);
        return choices.Count == 0 ? pool[0] : choices[rng.Range(0, choices.Count)];
    }
}
