using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Online;

namespace Farlane.Missions;

/// <summary>
/// The tier's six bosses across the boss loading screen: the beaten ones, the one about to be hunted and the locked
/// ones. A bar fills from the left up to the current boss; once it gets there, the loading screen loads the map.
/// </summary>
public sealed class BossBar : Component
{
    public const int BossesPerTier = 6;
    /// <summary>How much taller the description box grows, at the reference aspect.</summary>
    public const float DescriptionGrowth = 40f;

    public BossGroup[] bossGroups = [];
    public BaseSlider? bossBar;
    public RectTransform? descriptionGroup;
    public RectTransform? canvasRect;
    public BossLoaderDataSO settings = new();

    /// <summary>The boss missions of tier t are 6t - 5 to 6t, one per head, left to right.</summary>
    public static int FirstBossOf(int tier) => BossesPerTier * tier - (BossesPerTier - 1);

    public static BossGroup.BossState GetBossState(int bossMission, int currentMissionID) =>
        bossMission < currentMissionID ? BossGroup.BossState.Completed
        : bossMission == currentMissionID ? BossGroup.BossState.Current
        : BossGroup.BossState.Locked;

    public void InitBosses(int tier, int currentMissionID, Action? onComplete)
    {
        var current = 0;
        for (var i = 0; i < bossGroups.Length; i++)
        {
            var k = FirstBossOf(tier) + i;
            var state = GetBossState(k, currentMissionID);
            if (state == BossGroup.BossState.Current) current = i;
            bossGroups[i].ResetFill();
            bossGroups[i].InitBoss(GameDataHolder.bosses[k].GetMainTargetEnemyID(), state);
        }
        PlaceDescription(bossGroups[current].holder!);
        StartRoutine(Fill(bossGroups[current].holder!, current, onComplete));
    }

    /// <summary>The description box stands under the current head, as wide as it.</summary>
    void PlaceDescription(RectTransform head)
    {
        if (descriptionGroup is null) return;
        descriptionGroup.AnchorMin = descriptionGroup.AnchorMin with { X = head.AnchorMin.X };
        descriptionGroup.AnchorMax = descriptionGroup.AnchorMax with { X = head.AnchorMax.X };
        var height = descriptionGroup.SizeDelta.Y + Device.ScreenAspectRaw / BossLoaderDataSO.ReferenceAspect * DescriptionGrowth;
        descriptionGroup.SizeDelta = new Vector2(head.SizeDelta.X, height);
    }

    IEnumerator Fill(RectTransform currentHead, int current, Action? onComplete)
    {
        yield return Farlane.Engine.Routines.Wait.Seconds(settings.startDelay);
        var width = canvasRect?.Rect.Width ?? 0f;
        var stop = currentHead.AnchorMin.X;
        for (var i = 0; i <= current; i++)
        {
            var head = bossGroups[i].holder!;
            var f = width > 0f ? head.SizeDelta.X / width : 0f;
            bossGroups[i].StartFill(f / settings.barFillSpeed, (head.AnchorMin.X - 0.5f * f) / settings.barFillSpeed);
        }
        var fill = 0f;
        while (fill < stop)
        {
            fill += settings.barFillSpeed * Time.Delta;
            bossBar?.SetBarProgress(0, fill);
            yield return null;
        }
        onComplete?.Invoke();
    }
}
