namespace Farlane.Weapons;

/// <summary>
/// The six effective stats of a gun, copied by value. A lower reload time is better; every other stat is better
/// higher. The display values cut toward zero, so the armory never shows a stat better than the gun has.
/// </summary>
public struct BaseGunStats
{
    /// <summary>Reload times are shown rounded up from nine hundredths, so 1.21 s reads 1.3 s and not a flattering 1.2 s.</summary>
    const float ReloadDisplayLift = 0.09f;

    public float maxZoom;
    public float damage;
    public float stability;
    public float magazineSize;
    public float reloadTime;
    public float lifeDetectionTime;

    /// <summary>
    /// Table value plus part totals plus addons. The addon damage is a percentage of the table damage alone, never
    /// of what the parts add; every other addon value adds as it stands.
    /// </summary>
    public static BaseGunStats CalculateGunStats(Gun gun, Economy.AddonContentData addons, float partsDamage, float partsStability,
        float partsMaxZoom, float partsMagazineSize, float partsReloadTime, float partsLifeDetection) => new()
        {
            maxZoom = gun.maxZoom + partsMaxZoom + addons.maxZoomMod,
            damage = gun.damage + partsDamage + gun.damage * addons.dmgMod / 100f,
            stability = gun.stability + partsStability + addons.stabilityMod,
            magazineSize = gun.magazineSize + partsMagazineSize + addons.magazineMod,
            reloadTime = gun.reloadTime + partsReloadTime + addons.reloadMod,
            lifeDetectionTime = gun.lifeDetectionTime + partsLifeDetection + addons.lifeDetectionMod,
        };

    /// <summary>Whether these stats meet a mission's needs; a reload need of 0 means none.</summary>
    public readonly bool CheckStats(Missions.MissionRequirementsData requirements)
    {
        if (damage < requirements.damageReq) return false;
        if (lifeDetectionTime < requirements.lifeDetectionReq) return false;
        if (magazineSize < requirements.magazineReq || maxZoom < requirements.maxZoomReq) return false;
        if (requirements.reloadReq != 0 && reloadTime > requirements.reloadReq) return false;
        return stability >= requirements.stabilityReq;
    }

    public void AddDamage(float amount) => damage += amount;
    public void AddMaxZoom(float amount) => maxZoom += amount;
    public void AddStability(float amount) => stability += amount;
    public void AddMagazineSize(float amount) => magazineSize += amount;
    public void AddReloadTime(float amount) => reloadTime += amount;
    public void AddLifeDetectionTime(float amount) => lifeDetectionTime += amount;
    public void SetDamage(int value) => damage = value;
    public void SetMagazineSize(int value) => magazineSize = value;

    public static BaseGunStats operator +(BaseGunStats a, BaseGunStats b) => new()
    {
        maxZoom = a.maxZoom + b.maxZoom,
        damage = a.damage + b.damage,
        stability = a.stability + b.stability,
        magazineSize = a.magazineSize + b.magazineSize,
        reloadTime = a.reloadTime + b.reloadTime,
        lifeDetectionTime = a.lifeDetectionTime + b.lifeDetectionTime,
    };

    public readonly float GetDamageValue() => damage;
    public readonly float GetMaxZoomValue() => maxZoom;
    public readonly float GetStabilityValue() => stability;
    public readonly float GetMagazineSizeValue() => magazineSize;
    public readonly float GetReloadTimeValue() => reloadTime;
    public readonly float GetLifeDetectionValue() => lifeDetectionTime;
    public readonly int GetDamageInt() => (int)damage;

    public readonly int GetDamageRenderValue() => (int)damage;
    public readonly int GetMaxZoomRenderValue() => (int)maxZoom;
    public readonly int GetStabilityRenderValue() => (int)stability;
    public readonly int GetMagazineSizeRenderValue() => (int)magazineSize;
    public readonly float GetReloadTimeRenderValue() => MathF.Truncate((reloadTime + ReloadDisplayLift) * 10f) / 10f;
    public readonly float GetLifeDetectionRenderValue() => MathF.Truncate(lifeDetectionTime * 10f) / 10f;

    /// <summary>The stat cut to <paramref name="decPower"/> decimals; a decreasing stat is lifted by nine of the next decimal first.</summary>
    public static float GetCurentValueString(float stat, int decPower, bool isDecreasing)
    {
        var p = MathF.Pow(10f, decPower);
        return MathF.Truncate(p * (isDecreasing ? stat + 9f / (p * 10f) : stat)) / p;
    }

    public override readonly string ToString() =>
        $"BaseGunStats damage {damage}, maxZoom {maxZoom}, stability {stability}, magazineSize {magazineSize}, reloadTime {reloadTime}, lifeDetectionTime {lifeDetectionTime}";
}
