namespace Farlane.HudMenus;

/// <summary>The achievements hint's steps; they live for one run.</summary>
public enum BountyTutStep
{
    NotTrigerred = 0,
    SetGoToBountiesPage = 1,
    GoToBountiesPage = 2,
    ClaimBounty = 3,
    BountyTutorialCompleted = 4,
}
