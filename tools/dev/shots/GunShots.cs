using Farlane.Content.Guns;

namespace Farlane.Dev;

/// <summary>
/// Views of every rifle: its side with its scope, its action up close where the wood and metal take the light, and
/// the player's own view of it in gloved hands, and the gun model as the post-game screen shows it.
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
        }
    }
}
