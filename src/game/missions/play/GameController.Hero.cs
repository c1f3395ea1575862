using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Weapons;

namespace Farlane.Missions;

/// <summary>The hunter seen in the cuts, who holds a copy of the mission's rifle.</summary>
public sealed partial class GameController
{
    /// <summary>The hero avatar of the kill-cam and the QTE.</summary>
    [Wired] public HeroAim? inGameHeroModel;

    /// <summary>Puts the gun in the hero's hands, with the gameplay gun hanging from the copy; none without a hero.</summary>
    public Routine? InitHero(Transform gameplayGunHolder, WeaponStats equippedGun) =>
        inGameHeroModel.IsAlive ? StartRoutine(inGameHeroModel!.SpawnGun(gameplayGunHolder, equippedGun)) : null;
}
