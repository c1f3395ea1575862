using Farlane.HudMenus;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

public abstract partial class NavPointEnemyController
{
    [Wired] public HPBar? hpBar;
    public ArrowPointer? arrowPointer;

    /// <summary>The bar may show: not while the scope is open or the kill-cam plays, when the scope's panel shows the health.</summary>
    public bool canShowHP = true;

    public void EnableHPBar()
    {
        if (hpBar is not null && canShowHP && !IsDead())
        {
            hpBar.ShowBar();
            hpBar.SetHP(GetPrecentHP());
        }
    }

    public void DisableHPBar() => hpBar?.HideBar();

    public void DisableShowingHPBar()
    {
        hpBar?.HideInstant();
        canShowHP = false;
    }

    public void EnableShowingHPBar() => canShowHP = true;

    public void SetHpBar(float fraction)
    {
        if (hpBar is not null && canShowHP) hpBar.SetHP(fraction);
    }

    public void UpdateHpBar() => SetHpBar(GetPrecentHP());

    public void HideHPBarInstant() => hpBar?.HideInstant();

    /// <summary>
    /// The close fight's own bar stands for the HP bar; the target's arrow goes too, as the fight's cameras come close
    /// enough to see it hang over the beast.
    /// </summary>
    public void PrepareForQTE()
    {
        hpBar?.HideInstant();
        arrowPointer?.HideArrow();
    }

    /// <summary>Hangs the target's arrow over the enemy; the pool gives one only to the mission's target.</summary>
    public void SetArrowPointer(ArrowPointer? arrow)
    {
        if (arrow is null) return;
        arrow.Transform.SetParent(Transform);
        arrowPointer = arrow;
    }

    public void SetupPointingArrow()
    {
        if (!IsTargetEnemy() || arrowPointer is null || hpBar is null) return;
        arrowPointer.SetupArrow(hpBar.Transform);
        arrowPointer.StartTimer();
    }

    /// <summary>A charging hunter holds the player where they stand until it dies.</summary>
    public void FreezePlayer()
    {
        Farlane.Weapons.PlayerMoveController.instance?.DisableMove();
        onDeath -= EnablePlayerMove;
        onDeath += EnablePlayerMove;
    }

    public void EnablePlayerMove()
    {
        onDeath -= EnablePlayerMove;
        Farlane.Weapons.PlayerMoveController.instance?.EnableMove();
    }
}
