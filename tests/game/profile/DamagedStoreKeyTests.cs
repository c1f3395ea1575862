/*
 * Starts the game on a store in which the profile is good and the other known keys are damaged,
 * and checks that the menu opens and the profile's gold, diamonds and rank survive. BootToMenu
 * writes the profile, lets the caller change the store, saves it and only then loads the boot
 * scene; Play supplies the damage by sending the table's good values through Damaged and Put. Two
 * further tests check that the table covers the keys a played session saves, and that a readable
 * but absurd free box date is bounded.
 */
using System.Globalization;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Dev;
using Farlane.Dev.Menu;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

/// <summary>
/// Every key the store holds beside the profile, damaged as a cut-off write, a scribble or another version of the
/// game might leave it: the game still opens its menu, nothing is logged as an error, and the profile is whole.
/// The profile's own keys are damaged one at a time in <see cref="DamagedProfileValueTests"/>.
/// </summary>
[RunsLong(6)]
public class DamagedStoreKeyTests
{
    /// <summary>
    /// The three forms that Damaged can make of a good value; a new member needs an arm there for
    /// each of string, int and float, or the switch throws.
    /// </summary>
    enum Damage { Truncated, Garbage, WrongTyped }

    /// <summary>
    /// BootToMenu writes these into the stored profile and Play expects them back.
    /// </summary>
    const int Gold = 4321, Diamonds = 77, Rank = 6;
    /// <summary>
    /// Game time at 60 steps a second, so at most 3600 steps, not time on the wall.
    /// </summary>
    const float MenuSeconds = 60f;

    /// <summary>Each key with a good value of its kind, as the game writes it.</summary>
    static readonly (string Key, object Good)[] keys =
    [
        (PlayerPrefsController.unreadablePrefsName, "{\"items\":[{\"amount\":3}]}"),
        (StringManager.PrefsKey, "en"),
        (StringManager.ForcedPrefsKey, 0),
        (EnergyManager.refillStartTimePrefs, "2026-06-01T11:58:20Z"),
        (ExterminationEnergyManager.refillStartTimePrefs, "2026-06-01T11:00:00"),
        (FreeboxController.AddTimeKey, "2026-06-01T16:00:00.7333333Z"),
        (FreeboxPanelController.TierKey, 1),
        (SpecialOfferController.IdKey, 1),
        (SpecialOfferController.TimeKey, "06/01/2026 18:00:00"),
        (SpecialOfferController.TypeKey, 2),
        (SpecialOfferController.LastTierKey, 1),
        (WeaponList.BoughtRifleKey, 1),
        ("SensitivityGamePad", 0.5f),
        ("dontAskMe1", 1),
        ("bossCompleted", 1),
        (PlayerData.LastMissionsSuccessRateKey, "[true,false,true]"),
        (PlayerData.EnergySpentOnMapsKey, "{\"1\":3,\"2\":6}"),
        (PlayerData.EnergySpentOnFreelanceMapsKey, "{\"1\":2}"),
        (MainLoader.ICloudReadyKey, 1),
        (MainLoader.ICloudEnabledKey, 2),
        (MainLoader.BoostsSessionUsedKey, 0),
        (MainLoader.SessionStartKey, 1),
        (MainLoader.CanAutoLogGpsKey, 1),
        ("PowerRecharger.Tutorial.gift", 1),
        ("AdM_Counters", "{\"counters\":{}}"),
        ("AdsLibEnabled", 1),
        ("PF_CustomID", "4f3c2a19b7e14d2e9a0c5b6d7e8f9012"),
        ("PlayerName", "Hunter"),
        ("qteEnabled", 1),
    ];

    [Fact]
    public void Cut_off_values_under_every_key_start_anew_and_cost_nothing_else() => Isolated.Run(static () => Play(Damage.Truncated));

    [Fact]
    public void Garbage_under_every_key_starts_anew_and_costs_nothing_else() => Isolated.Run(static () => Play(Damage.Garbage));

    [Fact]
    public void Wrong_typed_values_under_every_key_start_anew_and_cost_nothing_else() => Isolated.Run(static () => Play(Damage.WrongTyped));

    /// <summary>
    /// Keeps the table complete: a key that this session saves and the table lacks fails here by
    /// name, and needs a row with a good value. The profile's own key is exempt.
    /// </summary>
    [Fact]
    public void Every_key_a_returning_player_leaves_in_the_store_is_in_the_table() => Isolated.Run(static () =>
    {
        using var host = BootToMenu(static () => { });
        host.Steps(10 * 60);
        PlayerData.SpentEnergy(3, 1, MissionModes.Mission);
        PlayerPrefsController.QuickSavePrefs();
        host.Steps(60);
        // Reads the file from disk, so only keys that were really saved count, not those still in
        // memory.
        var store = StoreFormat.Decode(File.ReadAllBytes(Prefs.Store.Path))!;
        var unknown = store.Keys.Where(key => key != PlayerPrefsController.fullPrefsName && !keys.Any(k => k.Key == key)).ToList();
        Check(unknown.Count == 0, $"keys the table lacks: {string.Join(", ", unknown)}");
    });

    [Fact]
    public void A_free_box_wait_that_a_clock_set_back_left_a_year_off_waits_no_longer_than_a_whole_wait() => Isolated.Run(static () =>
    {
        // The date is in the game's own format and parses well; only its distance, a year ahead,
        // is wrong.
        using var host = BootToMenu(static () => Prefs.Store.SetString(FreeboxController.AddTimeKey,
            FreeboxController.WriteDate(WindowlessHost.Epoch.AddDays(365))));
        host.Steps(60);
        // The whole wait depends on the player's tier, so it is looked up after the profile has
        // loaded.
        var wait = GameDataHolder.freebox[PlayerData.latestTier].freeboxWaitTime;
        var left = GameTimers.Instance.GetSecondsToFreebox();
        Check(left > 0 && left <= wait, $"the free box is {left} s away; a whole wait is {wait} s");
    });

    static void Play(Damage damage)
    {
        // All keys are damaged together in a single start, so a failure here does not tell which
        // key caused it.
        using var host = BootToMenu(() =>
        {
            foreach (var (key, good) in keys) Put(key, Damaged(good, damage));
        });
        // Runs on after the menu opens, so that code which touches the keys later also meets the
        // damage.
        host.Steps(5 * 60);
        Check(PlayerData.gold == Gold && PlayerData.diamonds == Diamonds && PlayerData.rank == Rank,
            $"{damage}: {PlayerData.gold} gold, {PlayerData.diamonds} diamonds, rank {PlayerData.rank}");
    }

    /// <summary>A returning player's store, changed by <paramref name="damage"/> before the game opens it, then the start to the menu.</summary>
    static WindowlessHost BootToMenu(Action damage)
    {
        // The order matters: the damage must be in the store before it is saved, and the save done
        // before the boot scene loads. The caller owns the returned host and disposes it.
        var host = WindowlessHost.Boot(seed: 1);
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName,
            $"{{\"rank\":{Rank},\"items\":[{{\"amount\":0}},{{\"amount\":{Diamonds}}},{{\"amount\":0}},{{\"amount\":{Gold}}}],"
            + $"\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        damage();
        Prefs.Store.Save();
        Scenes.LoadAsync(BootScene.Name);
        // Stops at the first step that finds the menu open; the check after it tells that from
        // running out of steps.
        for (var i = 0; i < MenuSeconds * 60 && !MenuDirector.InMenu(); i++) host.Step();
        Check(MenuDirector.InMenu(), $"the menu did not open within {MenuSeconds} s");
        return host;
    }

    /// <summary>
    /// The type of the good value picks the group of arms and the damage picks the form. Truncated
    /// keeps the first half of a text, so "en" becomes "e", and drops the last digit of an int, so
    /// 2 becomes 0. WrongTyped swaps text for a number and numbers for text.
    /// </summary>
    static object Damaged(object good, Damage damage) => (good, damage) switch
    {
        (string text, Damage.Truncated) => text[..(text.Length / 2)],
        (string, Damage.Garbage) => "\u0001{[<<\"\\x0\u00e9\ud83d\ude00",
        (string, Damage.WrongTyped) => 7,
        (int number, Damage.Truncated) => number / 10,
        (int, Damage.Garbage) => int.MinValue,
        (int, Damage.WrongTyped) => "seven",
        (float number, Damage.Truncated) => MathF.Round(number, 1),
        (float, Damage.Garbage) => float.NaN,
        (float, Damage.WrongTyped) => "half",
        _ => throw new ArgumentException($"no {damage} form of {good}"),
    };

    /// <summary>
    /// The runtime type of the value, not of the key, picks the setter, so a wrong-typed value is
    /// also stored under the wrong type.
    /// </summary>
    static void Put(string key, object value)
    {
        switch (value)
        {
            case int i: Prefs.Store.SetInt(key, i); break;
            case float f: Prefs.Store.SetFloat(key, f); break;
            default: Prefs.Store.SetString(key, Convert.ToString(value, CultureInfo.InvariantCulture)!); break;
        }
    }
}
