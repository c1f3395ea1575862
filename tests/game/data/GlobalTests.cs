/*
 * Covers the static state in Global: the camera field of view, the animation counter that gates
 * menu clicks, page changes and network notices. Tests set the static fields and register scenes
 * or a network probe first, then call Global.Init where frame-driven or scene-driven behaviour is
 * wanted. Timed behaviour is reached by stepping the headless engine, with 60 steps counted as one
 * second.
 */
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Data;

public class GlobalTests
{
    /// <summary>
    /// Event handlers log here in the order they fire. The tests compare the whole list, so each
    /// needs it empty at its start.
    /// </summary>
    static readonly List<string> calls = [];

    [Fact]
    public void The_camera_field_of_view_reaches_the_live_rifle_and_is_kept_without_one() => Isolated.Run(() =>
    {
        Headless.Boot();
        Templates.Register("TimeManager", () => { var o = new SceneObject("time"); o.AddComponent<Farlane.Core.TimeManager>(); return o; });
        var start = Global.FOV;
        Global.fpsCameraFOV = start + 5f;
        Assert.Equal(start + 5f, Global.FOV);

        var rifle = new SceneObject("rifle").AddComponent<Farlane.Weapons.Weapon>();
        Farlane.Weapons.Weapon.instance = rifle;
        // The rifle starts at a value other than 40, so the equality below proves that the setter
        // wrote to it.
        rifle.baseFOV = start;
        Global.fpsCameraFOV = 40f;
        Assert.Equal(40f, Global.FOV);
        Assert.Equal(40f, Global.fpsCameraFOV);
        Assert.Equal(40f, rifle.baseFOV);

        rifle.SceneObject.Destroy();
        // The step lets the destruction take effect. After it the setter changes only the global
        // value, and the destroyed rifle keeps its 40.
        Headless.Steps(1);
        Global.fpsCameraFOV = 50f;
        Assert.Equal(50f, Global.FOV);
        Assert.Equal(40f, rifle.baseFOV);
    });

    [Fact]
    public void A_boot_straight_into_the_menu_lets_the_menu_take_clicks() => Isolated.Run(() =>
    {
        Headless.Boot();
        Scenes.Register(Global.MenuSceneName, () => new SceneObject("menu"));
        // With resetting off, the timed fallback cannot clear the counter, so its drop to zero
        // must come from the menu being loaded.
        Global.canResetCounter = false;
        Global.animationCounter = 1;
        Global.Init();
        Scenes.LoadAsync(Global.MenuSceneName);
        Headless.Steps(1);
        Assert.Equal(0, Global.animationCounter);
        Assert.True(Global.CheckAnimCnt());
    });

    [Fact]
    public void A_boot_into_the_first_mission_leaves_the_counter_to_the_mission() => Isolated.Run(() =>
    {
        Headless.Boot();
        Scenes.Register("Map1Harbor", () => new SceneObject("map"));
        Scenes.Register(Global.MenuSceneName, () => new SceneObject("menu"));
        Global.canResetCounter = false;
        Global.animationCounter = 1;
        Global.Init();
        Scenes.LoadAsync("Map1Harbor");
        Headless.Steps(1);
        Assert.Equal(1, Global.animationCounter);
        // The menu is now the second scene after Init, and its load leaves the counter alone. Only
        // a boot whose first scene is the menu clears it.
        Scenes.LoadAsync(Global.MenuSceneName);
        Headless.Steps(1);
        Assert.Equal(1, Global.animationCounter);
    });

    [Fact]
    public void With_resetting_on_a_raised_counter_falls_back_after_four_seconds() => Isolated.Run(() =>
    {
        Headless.Boot();
        Global.Init();
        Global.DecreaseAnimationCounter("x");
        Assert.Equal(0, Global.animationCounter);
        Global.animationCounter = 3;
        // These 238 steps stop just short of four seconds, and the three below reach 241. The two
        // checks bracket the limit of 240 without depending on the exact frame.
        Headless.Steps(4 * 60 - 2);
        Assert.Equal(3, Global.animationCounter);
        Headless.Steps(3);
        Assert.Equal(0, Global.animationCounter);

        Global.animationCounter = 3;
        // One second into the countdown the counter is cleared and raised again, and then
        // resetting is disabled. The 300 steps that follow outlast a full four seconds, so a
        // countdown still running from either raise would show.
        Headless.Steps(60);
        Global.animationCounter = 0;
        Global.animationCounter = 2;
        Global.DisableCounterReseting();
        Headless.Steps(5 * 60);
        Assert.Equal(2, Global.animationCounter);
    });

    [Fact]
    public void Page_changes_raise_the_menu_event_only_for_menu_pages() => Isolated.Run(() =>
    {
        Global.OnPageChanged += () => calls.Add("page");
        Global.onMenuPageChanged += () => calls.Add("menu");
        // The map page raises the general event first and the menu event second; the post-game
        // page raises only the general one.
        Global.ActivePage = Global.MenuPages.Map;
        Global.ActivePage = Global.MenuPages.PostGame;
        Assert.Equal(["page", "menu", "page"], calls);
        Assert.False(Global.IsInMenu());
        // Map numbers outside the known range, such as 0 and 6, give an empty name rather than an
        // exception.
        Assert.Equal("", Global.GetMapName(0));
        Assert.Equal("", Global.GetMapName(6));
        Assert.Equal("Map5Base", Global.GetMapName(5));
        Assert.Equal("1 234", 1234.ToString("N0", Global.numberFormat));
    });

    [Fact]
    public void The_network_event_fires_at_the_first_check_only_when_online_and_then_on_changes() => Isolated.Run(() =>
    {
        Headless.Boot();
        var online = false;
        // The probe reads the captured variable at every call, so flipping online below changes
        // what the next check sees.
        Farlane.Engine.Network.Probe = () => online ? Farlane.Engine.NetworkReachability.ReachableViaLocalAreaNetwork : Farlane.Engine.NetworkReachability.NotReachable;
        Global.OnNetworkStateChanged += connected => calls.Add(connected ? "online" : "offline");
        Global.Init();
        // Starting offline is silent: the state is found out but no event is raised for it.
        Headless.Steps(6 * 60);
        Assert.Empty(calls);
        online = true;
        Headless.Steps(30 * 60);
        Assert.Equal(["online"], calls);
        // Further checks that find the same state must not raise the event again.
        Headless.Steps(30 * 60);
        Assert.Equal(["online"], calls);
        online = false;
        Headless.Steps(30 * 60);
        Assert.Equal(["online", "offline"], calls);
    });
}
