using System.Text;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Newtonsoft.Json;
using Xunit;
using Zelvo.AssetBundles;
using static Farlane.Tests.Support.LoopbackServer;
using Status = Zelvo.AssetBundles.AssetBundleElement.BundleStatus;

namespace Farlane.Tests.Content.Screens;

/// <summary>
/// The armory's rifle page when the configuration names a rifle's bundle that the device lacks: the page downloads it
/// from the loopback server with its widget, and every way the download can end leaves the page as the player expects.
/// </summary>
public class ArmoryDownloadTests
{
    const int Sniper = (int)WeaponType.SniperRifle;
    const int Rifle = 3;
    static readonly string BundleId = string.Format(GunPageBundleManager.gunBundleFormat, Rifle);
    static readonly string BundlePath = "/b/" + BundleId;

    static Answer Bundle => new Reply(BundleArchive.Write([("texts/rifle.txt", Encoding.UTF8.GetBytes("rifle three"))]));

    /// <summary>A page of the real menu whose configuration names rifle 3's bundle at the server, viewing the farm rifle.</summary>
    sealed class Page : IDisposable
    {
        public readonly LoopbackServer Server = new();
        public MenuControl Menu = null!;
        public WeaponUpgradesPane Pane => WeaponUpgradesPane.instance!;
        public GunBundleElement Element => Pane.gunBundleManager![Rifle - 1]!;
        public DownloadAssistant Widget => Pane.gunBundleManager!.downloadAssistant!;
        public UIButton Button => Widget.SceneObject.GetComponentsInChildren<UIButton>(includeInactive: true).Single();
        public bool Shown => Widget.SceneObject.ActiveInHierarchy;

        public Page(NetworkReachability reach, Answer answer)
        {
            Reach(reach);
            Server.Serve(BundlePath, answer);
            Menu = MenuArmoryTests.EnterMenu(() => AssetBundleManager.SaveNewConfig(AssetBundleConfig.FromJson(JsonConvert.SerializeObject(new
            {
                mainUrl = Server.Root + "/b",
                bundleInfos = new Dictionary<string, object> { [BundleId] = new { id = BundleId, version = 1, sizeInKB = 40 } },
                configVersion = 2,
            }))!));
            OpenArmory();
        }

        /// <summary>Back to the menu and into the armory, as another visit does.</summary>
        public void Revisit()
        {
            Menu = MenuArmoryTests.Reenter(null);
            OpenArmory();
        }

        void OpenArmory()
        {
            Menu.ShowArmory();
            Headless.Steps(30);
        }

        public void View(int gunID)
        {
            Pane.SelectWeapon(GameDataHolder.GetGun(Sniper, gunID)!.gunOrder);
            Headless.Steps(1);
        }

        public bool HasModel(int gunID) => Pane.gunSelecionCameraController!.HasModel(GameDataHolder.GetGun(Sniper, gunID)!.gunOrder);

        public string Seen => $"element {Element.status}, widget {(Shown ? "shown" : "hidden")} \"{Widget.Status}\" {Widget.Caption} bar {Widget.Bar:0.00}, asked {Server.CountOf(BundlePath)}";

        public void Until(string what, Func<bool> condition, int steps = 600)
        {
            for (var i = 0; i < steps && !condition(); i++)
            {
                Loop.Step();
                Thread.Sleep(2);
            }
            Assert.True(condition(), $"{what}: {Seen}");
        }

        public void Dispose() => Server.Dispose();
    }

    static void Reach(NetworkReachability reach) => Network.Probe = reach switch
    {
        NetworkReachability.NotReachable => static () => NetworkReachability.NotReachable,
        _ => static () => NetworkReachability.ReachableViaLocalAreaNetwork,
    };

    [Fact]
    public void A_rifle_whose_bundle_is_missing_downloads_it_on_view_with_progress_then_shows_and_later_needs_nothing() => Isolated.Run(static () =>
    {
        using var page = new Page(NetworkReachability.ReachableViaLocalAreaNetwork, new Slow(Bundle, TimeSpan.FromMilliseconds(300)));
        // The rifle in hand ships with the game: it shows, the widget stays hidden and nothing is asked.
        page.Until("the farm rifle's model", () => page.HasModel(2));
        Assert.False(page.Shown, page.Seen);
        Assert.Equal(Status.NotAvailable, page.Element.status);
        Assert.Empty(page.Server.Requests);

        page.View(Rifle);
        Assert.True(page.Shown, page.Seen);
        Assert.Equal(Status.AutoDownloading, page.Element.status);
        Assert.Equal(("Downloading 40.96kB", DownloadAssistantBase.CancelCaption, 0f), (page.Widget.Status, page.Widget.Caption, page.Widget.Bar));
        Assert.False(page.HasModel(Rifle), page.Seen);

        page.Until("the rifle downloaded and on its turntable", () => page.HasModel(Rifle));
        Assert.Equal(Status.Available, page.Element.status);
        page.Until("the widget hidden once the bundle is here", () => !page.Shown);
        Assert.True(AssetBundleManager.IsBundleCached(BundleId));
        Assert.Equal(1, page.Server.CountOf(BundlePath));

        // Another visit to the menu finds the bundle on the device: the rifle shows with no download and no widget.
        page.Revisit();
        Assert.Equal(Status.CachedBundle, page.Element.status);
        page.View(Rifle);
        page.Until("the cached rifle's model", () => page.HasModel(Rifle), steps: 60);
        Assert.False(page.Shown, page.Seen);
        Assert.Equal(1, page.Server.CountOf(BundlePath));
    });

    /// <summary>How a download ends short of the bundle: what ends it, and the report the widget is left with.</summary>
    static readonly (string Name, NetworkReachability Reach, Action<Page> End, string Report)[] Endings =
    [
        ("no connection", NetworkReachability.NotReachable, static _ => { }, "NoInternet"),
        ("a stall that times out", NetworkReachability.ReachableViaLocalAreaNetwork, static page =>
        {
            page.Until("the bar at the stalled share", () => page.Widget.Bar is > 0.35f and < 0.45f);
            Assert.Equal(DownloadAssistantBase.CancelCaption, page.Widget.Caption);
            Headless.Steps((int)(BundleCache.DownloadTimeoutSeconds * 60) + 120);
        }, "DownloadError"),
        ("the player's cancel", NetworkReachability.ReachableViaLocalAreaNetwork, static page =>
        {
            page.Until("the download under way", () => page.Widget.Bar > 0.3f);
            page.Button.Click();
        }, "Download 40.96kB"),
        ("a look at another rifle", NetworkReachability.ReachableViaLocalAreaNetwork, static page =>
        {
            page.Until("the download under way", () => page.Widget.Bar > 0.3f);
            page.View(2);
            Assert.False(page.Shown, page.Seen);
            Assert.Equal(Status.DownloadFailed, page.Element.status);
            page.View(Rifle);
            page.Until("the download again", () => page.Widget.Bar > 0.3f);
            page.Button.Click();
        }, "Download 40.96kB"),
    ];

    [Fact]
    public void A_download_that_ends_short_offers_it_again_and_the_players_press_then_brings_the_rifle() => Isolated.Run(static () =>
    {
        using var page = new Page(NetworkReachability.ReachableViaLocalAreaNetwork, Bundle);
        foreach (var (name, reach, end, report) in Endings)
        {
            // A visit with the bundle gone from the device, the line as the case has it and a server that stalls.
            AssetBundleManager.ClearCache();
            Reach(reach);
            page.Server.Serve(BundlePath, new Stall(new byte[60_000], 0.4));
            page.Revisit();
            var asked = page.Server.CountOf(BundlePath);
            page.View(Rifle);
            end(page);
            page.Until($"{name}: the widget offering the download again",
                () => page.Shown && page.Widget.Caption == DownloadAssistantBase.DownloadCaption && page.Widget.Bar == 0f, steps: 120);
            Assert.True(page.Widget.Status == report, $"{name}: {page.Seen}");
            Assert.True(page.Element.status is Status.DownloadFailed or Status.UserCanceled, $"{name}: {page.Seen}");
            Assert.False(page.HasModel(Rifle), $"{name}: {page.Seen}");
            Assert.False(AssetBundleManager.IsBundleCached(BundleId), name);
            Assert.Equal(0, WebRequest.Running);
            Assert.True(reach != NetworkReachability.NotReachable || page.Server.CountOf(BundlePath) == asked, $"{name}: asked offline");

            // The line is back and the server answers: the player's press downloads the bundle and the rifle shows.
            Reach(NetworkReachability.ReachableViaLocalAreaNetwork);
            page.Server.Serve(BundlePath, Bundle);
            page.Button.Click();
            Assert.True(page.Widget.Caption == DownloadAssistantBase.CancelCaption, $"{name}: {page.Seen}");
            page.Until($"{name}: the rifle after the player's download", () => page.HasModel(Rifle));
            Assert.Equal(Status.Available, page.Element.status);
            page.Until($"{name}: the widget hidden", () => !page.Shown);
            Assert.True(AssetBundleManager.IsBundleCached(BundleId), name);
        }
    });
}
