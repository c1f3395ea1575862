using Farlane.Content.Guns;

namespace Farlane.Dev;

/// <summary>
/// Views of every rifle: its side with its scope, its action up close where the wood and metal take the light, and
/// the player's own view of it in gloved hands, the kill-cam's round in flight, and halfway through working its bolt, and the gun model as the post-game screen shows it; and the hunter of the cuts, on land and diving, aiming level, up and down.
/// </summary>
static class GunShots
{
    [Registers]
    static void Register()
    {
        foreach (var rifle in Rifles.All)
        {
            var name = "gun-" + rifle.Name.ToLowerInvariant();
            Shots.Register(name + "-side", () => GunStage.Side(rifle));
            Shots.Register(name + "-action", () => GunStage.Action(rifle));
            Shots.Register(name + "-firstperson", () => GunStage.FirstPerson(rifle));
            Shots.Register(name + "-postgame", () => GunStage.PostGame(rifle));
            Shots.Register(name + "-midbolt", () => GunStage.MidBolt(rifle));
        }
        Shots.Register("gun-muzzle-killcam", () => GunStage.KillCamFlash(Rifles.Magnum));
        Shots.Register("gun-killcam-bullet", () => GunStage.KillCamBullet(crystal: false), settleSeconds: 0.6f);
        Shots.Register("gun-killcam-bullet-crystal", () => GunStage.KillCamBullet(crystal: true), settleSeconds: 0.6f);
        Shots.Register("gun-killcam-bullet-side", () => GunStage.KillCamBullet(crystal: false, side: true), settleSeconds: 0.6f);
        Shots.Register("gun-muzzle-qte", () => GunStage.QteFlash(Rifles.Magnum), settleSeconds: 0.04f);
        Shots.Register("gun-hunter-land", () => GunStage.Hunter(diver: false, aimDegrees: 0f));
        Shots.Register("gun-hunter-aim-up", () => GunStage.Hunter(diver: false, aimDegrees: 25f));
        Shots.Register("gun-hunter-aim-down", () => GunStage.Hunter(diver: false, aimDegrees: -28f));
        Shots.Register("gun-hunter-head-behind", () => GunStage.HunterHead(behind: true));
        Shots.Register("gun-hunter-head-front", () => GunStage.HunterHead(behind: false));
        Shots.Register("gun-hunter-diver", () => GunStage.Hunter(diver: true, aimDegrees: 0f));
    }
}
