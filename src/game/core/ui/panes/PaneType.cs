/*
 * Names the page a Pane stands for; numbering starts at 1, so an unset 0 matches no page.
 */
namespace Farlane.Core;

/// <summary>The menu's pages.</summary>
public enum PaneType
{
    Main = 1,
    WeaponPresentation = 2,
    Armory = 3,
    WeaponUpgrades = 4,
    Shop = 5,
    Stage = 6,
    SurvivalStage = 7,
    ExterminationStage = 8,
}
