/*
 * Follows asset requests from a coroutine through the bundle manager down to the registered
 * templates, and menu guns through the spawner. Results are gathered in lists while the engine is
 * stepped a few frames at a time, so the tests fix both what arrives and in which frame. The
 * static lists and counter are shared by the coroutines of one run.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo.AssetBundles;

namespace Farlane.Tests.Game.Data;

public class AssetLoadTests
{
    static readonly List<object?> loaded = [];
    static int misses;

    /// <summary>
    /// Loads the bundle first, then runs the asset lookup as a coroutine whose last value becomes
    /// the result; a miss therefore adds null to the list as well as raising the counter.
    /// </summary>
    static IEnumerator Request(string bundle, string asset)
    {
        yield return AssetBundleManager.LoadAssetBundle(bundle, null);
        var request = new CoroutineWithData(CoroutineManager.Instance,
            AssetBundleManager.GetAssetFromBundle(bundle, asset, () => loaded.Add("bundle missing"), () => misses++, true));
        yield return request.coroutine;
        loaded.Add(request.result);
    }

    [Fact]
    public void Templates_load_by_name_whatever_the_bundle_and_a_miss_is_reported_once() => Isolated.Run(() =>
    {
        Headless.Boot();
        Resources.RegisterText(AssetBundleManager.BuiltinConfigPath,
            "{\"mainUrl\": \"\", \"bundleInfos\": {\"a\": {\"id\": \"a\", \"tags\": [\"map1\", \"\", \"map1\"]}}, \"configVersion\": 2}");
        var template = Templates.Register("Weapon1Prefab", () => new SceneObject("gun"));
        CoroutineManager.LaunchCoroutine(Request("guns/gun1asset", "Weapon1Prefab"));
        // An empty bundle name finds the same template, so the asset name alone decides the
        // outcome.
        CoroutineManager.LaunchCoroutine(Request("", "Weapon1Prefab"));
        CoroutineManager.LaunchCoroutine(Request("x", "Weapon2Prefab"));
        Headless.Steps(1);
        Assert.Empty(loaded);
        // The miss is already counted after one step, while the results themselves come later.
        Assert.Equal(1, misses);
        Headless.Steps(2);
        Assert.Equal([template, template, null], loaded);
        Assert.Equal(1, misses);

        Assert.True(AssetBundleManager.IsCached("never configured"));
        // The tag appears twice in the bundle's entry and the bundle is listed twice: duplicates
        // are kept.
        Assert.Equal(["a", "a"], AssetBundleManager.GetBundleIdsByTag("map1"));
        // A known tag hands out one shared list, an unknown tag a new one per call.
        Assert.Same(AssetBundleManager.GetBundleIdsByTag("map1"), AssetBundleManager.GetBundleIdsByTag("map1"));
        Assert.NotSame(AssetBundleManager.GetBundleIdsByTag("none"), AssetBundleManager.GetBundleIdsByTag("none"));
    });

    [Fact]
    public void A_menu_gun_is_asked_of_the_store_a_frame_for_its_package_and_a_frame_for_the_request() => Isolated.Run(() =>
    {
        Headless.Boot();
        Templates.Register("PostGameWeapon7", static () =>
        {
            var gun = new SceneObject("gun");
            gun.SetActive(false);                               // a model at rest, with nothing to show yet
            gun.Add(new GunPreview());
            return gun;
        });
        var reported = new List<GunPreview?>();
        CoroutineManager.LaunchCoroutine(WeaponSpawner.SpawnMenuGun(7, 0, 0, reported.Add));
        CoroutineManager.LaunchCoroutine(WeaponSpawner.SpawnMenuGun(8, 0, 0, reported.Add));
        Headless.Steps(1);
        Assert.Empty(reported);
        Headless.Steps(2);
        Assert.Equal(2, reported.Count);
        Assert.NotNull(reported[0]);
        Assert.Null(reported[1]);                               // no model: reported as none, never waited for
    });
}
