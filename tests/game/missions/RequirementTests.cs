/*
 * Checks how a sniper rifle is judged against a mission's tier and stats, and how the requirement
 * rows and dialogs show the verdict. The game tests boot without the shipped tables, register four
 * small rifles through Rifles, load the prefs, and then buy or equip what the case needs. Needing
 * and Asking build one-row missions, with 0 meaning that a value is not asked for. Row and TierRow
 * are hand-built row templates whose colours tell a met, missed or advised requirement apart. The
 * final theory checks pixel rounding and needs no game.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Missions.MissionPlay;
using static Farlane.Tests.Game.Profile.ProfileGame;
using Status = Farlane.Missions.MissionRequirements.RequirementsStatus;
using Texture2D = Farlane.Engine.Rendering.Texture2D;

namespace Farlane.Tests.Game.Missions;

public class RequirementTests
{
    const int Sniper = (int)WeaponType.SniperRifle;

    /// <summary>
    /// Four rifles: 1 belongs to tier 1 alone; 2 belongs to tier 2 but is open on tier 1 too, and upgrades to 300
    /// damage; 3 and 4 belong to tier 2, and only 4 upgrades far enough for 250.
    /// </summary>
    static void Rifles()
    {
        // tier_lock lists the tiers a rifle is open on and gun_tier the one it belongs to; rifle
        // 2, with 1;2 against 2, is what tells the soft check from the hard one. The plain stat
        // columns hold the values before upgrades, and the maxed ones those after all upgrades:
        // damage 150, 300, 200 and 260 for rifles 1 to 4.
        Resources.RegisterText("Raw/guns", Table("gun_id\tgun_type\tgun_order\ttier_lock\tgun_tier\tdmg\tstability\tmax_zoom\tcs\treload_clip\tinfravision\tmaxed_dmg\tmaxed_stability\tmaxed_max_zoom\tmaxed_cs\tmaxed_reload_clip\tmaxed_infravision",
            "1\t1\t0\t1\t1\t100\t30\t4\t5\t3\t3\t150\t40\t6\t6\t2.5\t4",
            "2\t1\t1\t1;2\t2\t200\t30\t4\t5\t3\t3\t300\t40\t6\t6\t2.5\t4",
            "3\t1\t2\t2\t2\t120\t30\t4\t5\t3\t3\t200\t40\t6\t6\t2.5\t4",
            "4\t1\t3\t2\t2\t130\t30\t4\t5\t3\t3\t260\t40\t6\t6\t2.5\t4"));
        // The part and addon tables have a header and no rows, so nothing but the gun table shapes
        // a rifle's numbers. They are registered before LoadGunTables runs.
        foreach (var part in new[] { "scopepart", "ammopart", "bodypart", "grippart", "barrelpart", "magazinepart" })
            Resources.RegisterText("Raw/" + part, Table("id\tgun_type"));
        Resources.RegisterText("Raw/addons", Table("id\tmod\tquality_lvl"));
        LoadGunTables();
    }

    /// <summary>
    /// Header and values are matched by position, so a column added to one string needs its value
    /// at the same place in the other.
    /// </summary>
    static BasicMission Needing(int map, int damage, int tier) => Load<Mission>(MissionModes.Mission,
        "id,map_group_id,recommended_damage,recommended_tier,enemy_spawn_point,lock_head_hunting_id,aim_mission,mod_fake_zombie_hp,mod_fake_zombie_hp_rec_dmg,time_bonus_time",
        $"1,{map},{damage},{tier},0,0,1,0,0,40");

    /// <summary>
    /// Works only for a rifle already bought, since the stats are built from the owned weapon's
    /// data.
    /// </summary>
    static WeaponStats Rifle(int gunID) => WeaponStats.GetOwnedWeaponStats(WeaponType.SniperRifle, PlayerData.GetOwnedWeaponData(Sniper, gunID)!);

    [Fact]
    public void The_lock_checks_tell_the_player_to_equip_upgrade_or_buy() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        Rifles();
        PlayerPrefsController.LoadPrefs();
        PlayerData.BuyWeapon(Sniper, 1);
        var tierTwo = Needing(map: 2, damage: 250, tier: 2);

        Check(MissionRequirements.CheckWeaponSoftCondition(tierTwo, null, out _) == Status.NoWeapon, "no rifle");
        // Rifle 1 is not open on tier 2, and its 150 damage at full upgrade is short of 250 as
        // well.
        Check(MissionRequirements.CheckWeaponSoftCondition(tierTwo, Rifle(1), out _) == Status.BuyGun, "a tier-1 rifle and nothing else owned: buy");
        Check(MissionRequirements.CheckWeaponSoftCondition(Needing(1, 0, 0), Rifle(1), out _) == Status.Fullfilled, "no requirements are met by any rifle");

        // From here on two rifles are owned, which changes the answer for the same mission and the
        // same rifle in hand from buy to equip.
        PlayerData.BuyWeapon(Sniper, 2);
        var status = MissionRequirements.CheckWeaponSoftCondition(tierTwo, Rifle(1), out var equip);
        Check((status, equip) == (Status.EquipGun, 2), $"an owned rifle of the tier that upgrades far enough: equip it, not {status} {equip}");
        // Rifle 2 has 200 damage now and 300 when maxed, so 250 is out of its reach today but not
        // after upgrades.
        Check(MissionRequirements.CheckWeaponSoftCondition(tierTwo, Rifle(2), out _) == Status.NeedUpgrade, "the rifle in hand upgrades far enough");

        var tierOne = Needing(map: 1, damage: 150, tier: 1);
        // Rifle 2 lists tier 1 among its open tiers, and its 200 damage already covers the 150
        // asked.
        Check(MissionRequirements.CheckWeaponSoftCondition(tierOne, Rifle(2), out _) == Status.Fullfilled, "open on tier 1 is enough for the soft check");
        // The hard check goes by the tier a rifle belongs to, so rifle 2 is turned down. Rifle 1
        // is offered instead; its maxed damage of exactly 150 is just enough.
        status = MissionRequirements.CheckWeaponHardCondition(tierOne, Rifle(2), out equip);
        Check((status, equip) == (Status.EquipGun, 1), $"the hard check asks for a rifle of tier 1 itself, not {status} {equip}");

        // Rifle 2 would do but is already owned, rifle 3 stops at 200, and rifle 4 reaches 260, so
        // 4 is the one to buy.
        Check(MissionRequirements.FindWeaponWithRequirements(tierTwo, out var buy) && buy == 4, $"the tier-2 rifle to buy is 4, not {buy}");
        Check(!MissionRequirements.FindWeaponWithRequirements(Needing(2, 400, 2), out _), "no rifle upgrades to 400");
    });

    /// <summary>
    /// Both row templates pass these to the palette in this order, so the position ties a colour to
    /// its meaning. The three differ clearly, so a test can tell the verdict from the label's
    /// colour.
    /// </summary>
    static readonly Color Met = new(0f, 1f, 0f), Missed = new(1f, 0f, 0f), Advised = new(1f, 0.5f, 0f);

    /// <summary>A row that keeps its amount's text and colour where the test can read them.</summary>
    static readonly Template Row = new("row", static () =>
    {
        var o = new SceneObject("row");
        var amount = new SceneObject("amount", o.Transform);
        var text = amount.Add(new Text());
        var label = amount.Add(new StringLabelRich { display = text });
        // The tier holder and icon stay unset; the missions shown with this row ask for no tier.
        o.Add(new RequirementItem { reqInfoLabel = label, colors = new ColorMapSO { colorPalette = [Met, Missed, Advised] } });
        return o;
    });

    /// <summary>A row as the stage pane makes it: the amount, and a hidden tier holder of three numeral images.</summary>
    static readonly Template TierRow = new("tier row", static () =>
    {
        var o = new SceneObject("row");
        var label = new SceneObject("amount", o.Transform).Add(new StringLabelRich());
        label.display = label.SceneObject.Add(new Text());
        var holder = new SceneObject("tier", o.Transform);
        var images = Enumerable.Range(0, 3).Select(i =>
        {
            // Each numeral has its own object, so the number of marks shown can be read from which
            // objects are active.
            var mark = new SceneObject("mark " + i, holder.Transform);
            return mark.Add(new UIImageController { image = mark.Add(new Image()) });
        }).ToArray();
        var icon = holder.Add(new TierIcon { tierImages = images, reqIcons = new SpriteReferencerSO() });
        // The sprites are named after their numerals so that a test can read the tier back by
        // name; the one-pixel textures are only filler.
        icon.reqIcons.sprites[TierIcon.OneMark] = Sprite.Whole("I", new Texture2D("I", 1, 1));
        icon.reqIcons.sprites[TierIcon.FiveMark] = Sprite.Whole("V", new Texture2D("V", 1, 1));
        // Starts hidden, so a visible holder can only come from a row being filled with a tier.
        holder.SetActive(false);
        o.Add(new RequirementItem { reqInfoLabel = label, tierHolder = holder, tierIcon = icon, colors = new ColorMapSO { colorPalette = [Met, Missed, Advised] } });
        return o;
    });

    [Fact]
    public void The_tier_row_shows_the_tier_in_numerals_and_the_stat_rows_hide_them() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        Rifles();
        PlayerPrefsController.LoadPrefs();
        PlayerData.BuyWeapon(Sniper, 1);
        // The refresh receives the mission alone, so the rifle it is judged against is the
        // equipped one.
        PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, 1));
        var pane = new SceneObject("requirements").Add(new MissionRequirements { itemPrefab = TierRow });

        pane.RefreshMissionRequirements(Needing(map: 2, damage: 250, tier: 2));
        // With both a tier and a damage asked, the tier takes row 0 and the damage row 1.
        var tierRow = pane.requirements[0];
        // This query runs anew each time it is read, so use it before the next refresh changes the
        // marks.
        var marks = tierRow.tierIcon!.tierImages.Where(i => i.SceneObject.ActiveSelf).Select(i => i.image!.Sprite!.Name);
        Check(tierRow.tierHolder!.ActiveSelf && marks.SequenceEqual(["I", "I"]), "tier 2 shows its holder with two marks: " + string.Join(" ", marks));
        Check(!pane.requirements[1].tierHolder!.ActiveSelf, "the damage row below it hides the numerals");
        Check(tierRow.reqInfoLabel!.display!.Color != Met, "rifle 1 is not open on tier 2, so the tier row shows as missed");

        // The row that just showed the tier now holds the damage, so its numerals have to be
        // switched off again.
        pane.RefreshMissionRequirements(Needing(map: 2, damage: 250, tier: 0));
        Check(!pane.requirements[0].tierHolder!.ActiveSelf, "a mission without a tier reuses the first row for damage, without numerals");
    });

    [Fact]
    public void A_window_with_a_tier_line_stands_the_tier_there_and_the_stats_in_the_rows() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        Rifles();
        PlayerPrefsController.LoadPrefs();
        PlayerData.BuyWeapon(Sniper, 1);
        PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, 1));
        var window = new SceneObject("window");
        var line = new SceneObject("tier line", window.Transform);
        // The line and the pane are siblings under the window, so the rows of one are not counted
        // among the children of the other.
        var pane = new SceneObject("stats", window.Transform).Add(new MissionRequirements { itemPrefab = TierRow, tierLine = line.Transform });
        // Lists active rows only; the reuse check below asks for inactive ones explicitly.
        static List<RequirementItem> ShownIn(SceneObject o) => o.GetComponentsInChildren<RequirementItem>();

        pane.RefreshMissionRequirements(Needing(map: 2, damage: 250, tier: 2));
        // Single throws unless exactly one row is shown, so these two checks also prove the
        // counts.
        Check(ShownIn(line).Single().tierHolder!.ActiveSelf, "the tier stands on its line, with its numerals");
        Check(!ShownIn(pane.SceneObject).Single().tierHolder!.ActiveSelf, "the damage alone fills the rows");

        pane.RefreshMissionRequirements(Needing(map: 2, damage: 250, tier: 0));
        Check(!ShownIn(line).Any(), "a mission without a tier leaves the line empty");
        pane.RefreshMissionRequirements(Needing(map: 2, damage: 250, tier: 1));
        // Counting inactive rows too shows that the row hidden by the mission without a tier was
        // taken up again, not left behind with a second one beside it.
        Check(line.GetComponentsInChildren<RequirementItem>(includeInactive: true).Count == 1 && ShownIn(line).Count == 1, "the next tier reuses the line's one row");
        pane.Clear();
        Check(!ShownIn(window).Any(), "clearing hides the tier's row with the others");
    });

    [Fact]
    public void A_survival_hunt_shows_its_tier_as_required_apart_from_its_recommended_stats() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        Rifles();
        PlayerPrefsController.LoadPrefs();
        PlayerData.BuyWeapon(Sniper, 1);
        PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, 1));
        // Two separate panes are filled from the same mission, so each list must pick out its own
        // part of the asks.
        var required = new SceneObject("required").Add(new MissionRequirements { itemPrefab = TierRow });
        var recommended = new SceneObject("recommended").Add(new MissionRequirements { itemPrefab = TierRow });
        var hunt = Needing(map: 2, damage: 250, tier: 2);

        required.RefreshSurvivalRequired(hunt);
        recommended.RefreshSurvivalRequirements(hunt);
        Check(required.requirements.Count(r => r.SceneObject.ActiveSelf) == 1 && required.requirements[0].tierHolder!.ActiveSelf,
            "the required list holds the tier alone");
        Check(required.requirements[0].reqInfoLabel!.display!.Color == Missed, "rifle 1 is not open on tier 2: the tier shows as missed, in the required colour");
        Check(recommended.requirements.Count(r => r.SceneObject.ActiveSelf) == 1 && !recommended.requirements[0].tierHolder!.ActiveSelf,
            "the recommended list holds the damage alone");
        // Rifle 1 has 100 damage against 250. The shortfall is only advised here, whereas the tier
        // above uses the colour for a missed requirement.
        Check(recommended.requirements[0].reqInfoLabel!.display!.Color == Advised, "the missed damage shows in the advised colour");
    });

    /// <summary>
    /// Takes six comma-separated values in header order: damage, stability, zoom, magazine, reload
    /// and life detection. Fewer or more would shift the columns after them.
    /// </summary>
    static BasicMission Asking(string asks) => Load<Mission>(MissionModes.Mission,
        "id,map_group_id,recommended_damage,recommended_stability,recommended_max_zoom,recommended_magazine,recommended_reload,recommended_life_decetion,enemy_spawn_point,lock_head_hunting_id,aim_mission,mod_fake_zombie_hp,mod_fake_zombie_hp_rec_dmg,time_bonus_time",
        $"1,2,{asks},0,0,1,0,0,40");

    /// <summary>
    /// Joins each visible row's text with the verdict read from its colour; a colour that is
    /// neither met nor missed is reported as advised.
    /// </summary>
    static string[] Shown(RequirementRows rows) =>
        [.. rows.Shown.Select(r => r.reqInfoLabel!.GetText() + (r.reqInfoLabel.display!.Color == Met ? " met" : r.reqInfoLabel.display.Color == Missed ? " missed" : " advised"))];

    [Fact]
    public void The_shortfall_dialog_lists_what_the_rifle_in_hand_misses_and_the_other_rifles_lists_every_ask() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        Rifles();
        PlayerPrefsController.LoadPrefs();
        var holder = new SceneObject("dialog");
        var shortfall = holder.Add(new UpgradeRecommendedPopup { isRequired = true, rows = { itemPrefab = Row, itemsHolder = holder.Transform } });
        // Damage, stability, zoom, magazine, reload and thermal asked; rifle 1 has 100, 30, 4, 5, 3 s and 3 s.
        var mission = Asking("150,20,6,6,2.5,3");

        // Runs before any rifle is bought. A reload time is better when lower, so the 0 of an
        // absent rifle meets 2.5 while 0 falls short of the other five.
        shortfall.RefreshRequirements(mission, isRequired: false);
        Check(Shown(shortfall.rows).SequenceEqual(new[] { "150", "20", "6", "6", "3" }.Select(n => "<color=#FF8200>" + n + " missed")),
            "with no rifle in hand every ask but the reload, which a rifle of no stats meets: " + string.Join(", ", Shown(shortfall.rows)));

        PlayerData.BuyWeapon(Sniper, 1);
        PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, 1));
        var again = holder.Add(new UpgradeRecommendedPopup { isRequired = true, rows = { itemPrefab = Row, itemsHolder = holder.Transform } });
        again.RefreshRequirements(mission, isRequired: true);
        // Stability 30 covers 20 and thermal 3 equals the 3 asked, so both drop out; reload fails
        // because 3 s is slower than 2.5 s. The isRequired argument changes the colour tag in the
        // text from FF8200 to ff0000, while the row's own colour is missed in both fills.
        Check(Shown(again.rows).SequenceEqual(new[] { "150", "6", "6", "2.5" }.Select(n => "<color=#ff0000>" + n + " missed")),
            "only damage, zoom, magazine and reload fall short of rifle 1: " + string.Join(", ", Shown(again.rows)));

        var other = holder.Add(new WrongWeaponTierPopup { rows = { itemPrefab = Row, itemsHolder = holder.Transform } });
        // The zeros for zoom and thermal leave those rows out. Rifle 2 meets the rest, with
        // magazine 5 and reload 3 exactly equal to the asks; the equipped rifle 1 would miss on
        // damage.
        other.RefreshRequirements(Asking("150,20,0,5,3,0"), GameDataHolder.GetGun(Sniper, 2)!, isRequired: false);
        Check(Shown(other.rows).SequenceEqual(["150 met", "20 met", "5 met", "3 met"]),
            "every ask above 0, judged on rifle 2's own values: " + string.Join(", ", Shown(other.rows)));
        // Damage is judged before upgrades: rifle 2 has 200 now, so 250 is missed even though it
        // maxes at 300. The earlier fill used four rows, so two of them must be hidden.
        other.RefreshRequirements(Asking("250,20,0,0,0,0"), GameDataHolder.GetGun(Sniper, 2)!, isRequired: true);
        Check(Shown(other.rows).SequenceEqual(["250 missed", "20 met"]) && other.rows.requirements.Count(r => r.SceneObject.ActiveSelf) == 2,
            "a second, shorter fill hides the rows it no longer needs: " + string.Join(", ", Shown(other.rows)));
    });

    [Theory]
    // size, screen edges (min, max) on one axis, pixels per unit, the size expected on that axis
    [InlineData(200f, 10f, 210f, 1f, 200f)]     // already on whole pixels
    [InlineData(200f, 10.4f, 210.4f, 1f, 200f)] // both edges round the same way
    [InlineData(200.2f, 10.4f, 210.6f, 1f, 201f)] // the far edge rounds up, the near one down
    [InlineData(100f, 0.3f, 50.3f, 2f, 100f)]   // on a doubled screen the half pixels count
    [InlineData(50.3f, 0f, 50.3f, 2f, 50.5f)]   // 100.6 device pixels become 101, half a unit each
    [InlineData(80f, 5f, 5f, 1f, 80f)]          // not laid out yet: no screen extent, the size stands
    public void The_wrong_tier_picture_takes_its_size_on_whole_pixels(float size, float min, float max, float pixelScale, float expected)
    {
        // The expected sizes match scaling by the rounded device extent over the true one. In the
        // fifth row the edges 0 and 100.6 round to 0 and 101, and 50.3 * 101 / 100.6 gives 50.5.
        // With equal edges that ratio has no meaning, so the size is returned unchanged.
        var snapped = WrongWeaponTierPopup.SnapToPixels(new(size, size), new(min, min), new(max, max), pixelScale);
        // Both axes get the same input and must agree; three decimals leave room for float
        // rounding.
        Assert.Equal(expected, snapped.X, 3);
        Assert.Equal(expected, snapped.Y, 3);
    }
}
