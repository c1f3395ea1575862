namespace Farlane.HudMenus;

/// <summary>The daily goals hint's steps; they live for one run. There is no step 3.</summary>
public enum DailyMissionTutStep
{
    NotTrigerred = 0,
    SetGoToDailyMissionPage = 1,
    GoToDailyMissionPage = 2,
    DailyMissionTutorialCompleted = 4,
}
