using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Weapons;

namespace Farlane.Enemies;

/// <summary>
/// The scope's enemy panel: the name and kind of the enemy under the crosshair and its health, cut into the shots
/// the mission needs. While the scope is open the enemy's own bar stays hidden, so this is where its health shows.
/// The panel holds the enemy's focus: it lights the outline of the one it shows and puts out the one before.
/// </summary>
public sealed class EnemyGUIInfo : Component
{
    public SpriteRenderer? typeIcon;

    /// <summary>The slate behind the panel, shown only while an enemy is, so that an empty panel is no dark box.</summary>
    public SceneObject? plate;
    public StringLabel? enemyName;
    public HPBar? hpBar;
    public NavPointEnemyController? currentEnemy;
    public Sprite? preyIcon, hunterIcon;

    protected override void OnEnabled() => Weapon.PostShoot += UpdateHP;

    protected override void OnDisabled() => Weapon.PostShoot -= UpdateHP;

    /// <summary>Shows <paramref name="enemy"/>; a dead one is ignored, and the one already shown is left as it is.</summary>
    public void SetInfo(string name, TypesOfEnemies type, NavPointEnemyController enemy, int minimalShots)
    {
        if (enemy.IsDead()) return;
        if (currentEnemy is { IsAlive: true } previous && previous != enemy) previous.OnFocusLost();
        if (currentEnemy == enemy) return;
        if (typeIcon is not null) typeIcon.Sprite = type == TypesOfEnemies.Hunter ? hunterIcon : preyIcon;
        plate?.SetActive(true);
        enemyName?.UpdateText(name);
        if (hpBar is not null)
        {
            hpBar.SetDividers(minimalShots - 1);
            hpBar.SetHP(enemy.GetPrecentHP());
            hpBar.ShowBar();
        }
        currentEnemy = enemy;
        enemy.OnFocused();
    }

    public void ClearInfo()
    {
        hpBar?.HideInstant();
        if (typeIcon is not null) typeIcon.Sprite = null;
        plate?.SetActive(false);
        enemyName?.UpdateText("");
        if (currentEnemy is { IsAlive: true } shown) shown.OnFocusLost();
        currentEnemy = null;
    }

    /// <summary>After every shot the bar follows the shown enemy's health.</summary>
    public void UpdateHP()
    {
        if (currentEnemy is { IsAlive: true } shown) SetHP(shown.GetPrecentHP());
    }

    public void SetHP(float fraction) => hpBar?.SetHP(fraction);
}
