using Farlane.Core;

namespace Farlane.Missions;

/// <summary>The gun a mission recommends. 0 means no requirement; a gun meets the reload time by being at or below it.</summary>
public struct MissionRequirementsData
{
    public int damageReq;
    public int stabilityReq;
    public int maxZoomReq;
    public int magazineReq;
    public float reloadReq;
    public float lifeDetectionReq;
    public int tierReq;

    /// <summary>Every cell is read when filled; one that is not a number gives 0, no requirement.</summary>
    public void LoadData(Dictionary<string, string> row)
    {
        row.TryParseInt("recommended_damage", ref damageReq);
        row.TryParseInt("recommended_stability", ref stabilityReq);
        row.TryParseInt("recommended_max_zoom", ref maxZoomReq);
        row.TryParseInt("recommended_magazine", ref magazineReq);
        row.TryParseFloat("recommended_reload", ref reloadReq);
        row.TryParseFloat("recommended_life_decetion", ref lifeDetectionReq);
        row.TryParseInt("recommended_tier", ref tierReq);
    }
}
