namespace Farlane.HudMenus;

/// <summary>The small boost-item lesson's steps; they live for one run.</summary>
public enum BoostTutStep
{
    NotTrigerred = 0,
    ShowInfo = 1,
    ChooseBoost = 2,
    GoToItemsPage = 3,
    ItemsPageTutSetted = 4,
    BoostTutorialComplete = 5,
}
