using System.Globalization;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Profile;

/// <summary>The player's level as a label over the scene's level bar, filled from the level manager.</summary>
public sealed class PlayerLevelUpBarItem : Component
{
    public const string Prefix = "LV. ";

    [Wired] public SceneObject? playerLevelUpBarItem;
    [Wired] public Text? lvlLabel;
    [Wired] public PlayerLevelProgressBar? playerLevelProgressBar;
    public bool prefix = true;

    protected override void OnCreated()
    {
        Show();
        var manager = PlayerLevelManager.Instance;
        SetLevelValues(manager.PlayerLevel, manager.PlayerExpCurrentLevel, manager.LevelUpExpNeeded(manager.PlayerLevel));
    }

    /// <summary>
    /// The label reads the prefix and the level; without the prefix the level is added to whatever the label holds.
    /// </summary>
    public void SetLevelValues(int playerLevel, int expCurrLvl, int expForLevelUp)
    {
        if (lvlLabel is not null)
        {
            if (prefix) lvlLabel.Content = Prefix;
            lvlLabel.Content += playerLevel.ToString(CultureInfo.InvariantCulture);
        }
        playerLevelProgressBar?.SetBar(expCurrLvl, expForLevelUp);
    }

    public void Show() => playerLevelUpBarItem?.SetActive(true);

    public void Hide() => playerLevelUpBarItem?.SetActive(false);
}
