using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;

namespace Farlane.Tests.Game.Weapons;

/// <summary>A windowless engine with the timelines that the player's camera, look and thermal vision follow.</summary>
static class HuntBoot
{
    public static void Boot()
    {
        Headless.Boot();
        Templates.Register("TimeManager", () => { var o = new SceneObject("time"); o.AddComponent<TimeManager>(); return o; });
    }
}
