using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// The body of the dialog that stops a hunt whose rifle falls short: the stats of the rifle in hand that miss the
/// mission's asks, each with the number asked, in red where the mission insists and in orange where it advises.
/// </summary>
public sealed class UpgradeRecommendedPopup : Component
{
    const string RequiredColour = "<color=#ff0000>";
    const string AdvisedColour = "<color=#FF8200>";

    public static UpgradeRecommendedPopup? instance;

    public StringLabelRich? textLabel;
    /// <summary>How every row is coloured: as a hard requirement or as advice. Set on the dialog, not by the call.</summary>
    public bool isRequired;
    public readonly RequirementRows rows = new();

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Fills the dialog once, against the equipped rifle's stats with its parts and mods; none counts as all zero.</summary>
    public void RefreshRequirements(BasicMission mission, bool isRequired)
    {
        textLabel?.RefreshText(StringManager.Get(isRequired ? "required_id" : "map_rec_gun_power"));
        var stats = PlayerData.equippedGun?.gunStats ?? default;
        var req = mission.missionRequirements;
        var colour = isRequired ? RequiredColour : AdvisedColour;
        rows.Begin();
        if (stats.damage < req.damageReq) Row("req_damage", colour + Whole(req.damageReq));
        if (stats.stability < req.stabilityReq) Row("req_stability", colour + Whole(req.stabilityReq));
        if (stats.maxZoom < req.maxZoomReq) Row("req_max_zoom", colour + Whole(req.maxZoomReq));
        if (stats.magazineSize < req.magazineReq) Row("req_magazine", colour + Whole(req.magazineReq));
        if (req.reloadReq > 0f && stats.reloadTime > req.reloadReq) Row("req_reload", colour + Short(req.reloadReq));
        if (stats.lifeDetectionTime < req.lifeDetectionReq) Row("req_life_detection", colour + Short(req.lifeDetectionReq));
        rows.End();
    }

    void Row(string icon, string text) => rows.Add(icon, met: false, isRequired, text);

    internal static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    internal static string Short(float value) => value.ToString(CultureInfo.InvariantCulture);
}
