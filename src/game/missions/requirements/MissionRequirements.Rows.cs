using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>The rows that show a mission's requirements against the rifle in hand, reused from one refresh to the next.</summary>
public sealed partial class MissionRequirements
{
    public bool isRequired;
    public SpriteReferencerSO reqIcons = new();
    [Wired] public Template? itemPrefab;
    public readonly List<RequirementItem> requirements = [];
    public int index;

    /// <summary>
    /// Where the tier's row stands when the window gives it a line of its own, as wide as two stat rows: its name,
    /// numerals and words outgrow one row in some languages. Without it the tier is the first of the rows.
    /// </summary>
    public Transform? tierLine;
    RequirementItem? tierRow;
    bool tierShown;

    public void Clear()
    {
        foreach (var row in requirements) row.Hide();
        tierRow?.Hide();
    }

    /// <summary>Every row the mission asks for; true when the equipped rifle meets them all.</summary>
    public bool RefreshMissionRequirements(BasicMission mission)
    {
        isRequired = mission.type == MissionModes.Boss;
        Begin();
        var met = TierRow(mission.missionRequirements) & StatRows(mission.missionRequirements);
        HideUnused();
        return met;
    }

    /// <summary>The survival hunt's tier alone, as a hard requirement: its rifle must come from the tier.</summary>
    public void RefreshSurvivalRequired(BasicMission mission)
    {
        isRequired = true;
        Begin();
        TierRow(mission.missionRequirements);
        HideUnused();
    }

    /// <summary>The survival hunt's stats, as recommendations.</summary>
    public void RefreshSurvivalRequirements(BasicMission mission)
    {
        isRequired = false;
        Begin();
        StatRows(mission.missionRequirements);
        HideUnused();
    }

    /// <summary>True when no tier is asked or the rifle in hand is open on it.</summary>
    bool TierRow(MissionRequirementsData req)
    {
        if (req.tierReq < 1) return true;
        var rifle = PlayerData.equippedGun;
        var onTier = rifle is not null && rifle.IsAvailableOnTier(req.tierReq);
        Row("req_tier_bg", onTier, StringManager.Get("tier_req", req.tierReq), req.tierReq);
        return onTier;
    }

    bool StatRows(MissionRequirementsData req)
    {
        var stats = PlayerData.equippedGun?.gunStats ?? default;
        var met = Stat(req.damageReq, "req_damage", stats.damage >= req.damageReq, Whole(req.damageReq));
        met &= Stat(req.stabilityReq, "req_stability", stats.stability >= req.stabilityReq, Whole(req.stabilityReq));
        met &= Stat(req.maxZoomReq, "req_max_zoom", stats.maxZoom >= req.maxZoomReq, Whole(req.maxZoomReq));
        met &= Stat(req.magazineReq, "req_magazine", stats.magazineSize >= req.magazineReq, Whole(req.magazineReq));
        met &= Stat(req.reloadReq, "req_reload", stats.reloadTime <= req.reloadReq, Decimal(req.reloadReq));
        met &= Stat(req.lifeDetectionReq, "req_life_detection", stats.lifeDetectionTime >= req.lifeDetectionReq, Decimal(req.lifeDetectionReq));
        return met;
    }

    void Begin()
    {
        index = 0;
        tierShown = false;
    }

    void HideUnused()
    {
        for (var i = index; i < requirements.Count; i++) requirements[i].Hide();
        if (!tierShown) tierRow?.Hide();
    }

    bool Stat(float asked, string icon, bool met, string text)
    {
        if (asked <= 0f) return true;
        Row(icon, met, text);
        return met;
    }

    /// <summary>Fills the next row; a <paramref name="tier"/> above 0 shows it in numerals too.</summary>
    void Row(string icon, bool met, string text, int tier = 0)
    {
        if ((tier > 0 && tierLine is not null ? TierRowOnItsLine() : NextRow()) is not { } row) return;
        row.Show();
        var sprite = reqIcons.GetSprite(icon);
        if (tier > 0) row.SetTier(sprite, met, isRequired, text, tier);
        else row.Set(sprite, met, isRequired, text);
        row.SetCaption(sprite, icon);
    }

    RequirementItem? NextRow()
    {
        if (index == requirements.Count)
        {
            if (itemPrefab is null) return null;
            requirements.Add(itemPrefab.Instantiate(Transform).Require<RequirementItem>());
        }
        return requirements[index++];
    }

    RequirementItem? TierRowOnItsLine()
    {
        tierShown = true;
        return tierRow ??= itemPrefab?.Instantiate(tierLine).Require<RequirementItem>();
    }

    static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    static string Decimal(float value) => value.ToString("0.0#", CultureInfo.InvariantCulture);
}
