namespace Farlane.Content.Hud;

/// <summary>The names the mission rig instantiates the HUD's templates by.</summary>
public static class HudTemplates
{
    /// <summary>The hunt's whole HUD with its own camera: controls, crosshair, scope, blends and the rounds left.</summary>
    public const string Root = "HUD";

    /// <summary>The lender of hit labels and blood, with both pools.</summary>
    public const string PrefabHolder = "GamePrefabHolder";

    /// <summary>The object under the HUD whose renderer shows thermal vision's charge by "_Progress".</summary>
    public const string ThermalGauge = "thermal gauge";

    public const string HitCloud = "HitCloud";
    public const string Blood = "BloodParticles";

    /// <summary>An enemy's health bar, hung above it.</summary>
    public const string HPBar = "EnemyHPBar";

    /// <summary>The bobbing arrow over a target enemy.</summary>
    public const string TargetArrow = "TargetArrow";

    public static void Register()
    {
        HudRoot.Register();
        HitFeedbackTemplates.Register();
        EnemyMarkerTemplates.Register();
    }
}
