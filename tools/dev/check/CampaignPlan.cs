using Farlane.Data;
using Farlane.Missions;
using Farlane.Weapons;
using Zelvo.ProjectModificators;

namespace Farlane.Dev;

/// <summary>
/// Plays the campaign on paper as a player who never takes a pack or an offer: the story of each tier in order, each
/// boss after the story mission its lock names, and wanted missions only when the gold for the next step is short.
/// Before each mission the player first buys the best rifle of the tier that the gold covers beyond the one in hand,
/// as players do, then meets the mission the way the hunt button leads (<see cref="GameWay"/>; a boss asks a rifle
/// of its own tier); a delivery still on its way and missing energy are waits. Each tier after the first is also
/// played from a bare start, with no gold and only the last rifle of the tier before that sells for gold, so that
/// gold saved in an earlier tier cannot hide a tier whose own missions do not pay for its steps. Reports a mission
/// that no rifle on sale can meet, a step that needs more than five wanted missions in a row, a forced wait of more
/// than five minutes in the first hour and a long run of missions with nothing new for the rifle; then a line per
/// tier of what it cost.
/// </summary>
static class CampaignPlan
{
    const int MostWantedInARow = 5;
    const double LongestEarlyWait = 300, FirstHour = 3600;

    /// <summary>A mission from choosing it to the post-game, as a new player plays it: aiming, a miss or two, the screens.</summary>
    const double SecondsAMission = 150;

    /// <summary>The longest run of story and boss missions without a new rifle or a part bought for one.</summary>
    const int MostMissionsWithNothingNew = 8;

    /// <summary>The hunts of the main tutorial, which spend no energy.</summary>
    const int TutorialHunts = 2;

    sealed class Walk
    {
        public readonly Dictionary<int, RifleBuild> Owned = [];
        public readonly Dictionary<(int Gun, UpgradableParts Part), double> Delivered = [];
        public long Gold, Earned, Spent;
        public double Clock, Energy, EnergyAt;
        public int SinceSomethingNew, Played;
        public int? InHand;
    }

    public static List<string> Run(List<string> summary)
    {
        var problems = new List<string>();
        Bare(problems);
        var walk = new Walk { Gold = Tuning("StartGoldAmount"), Energy = Tuning("MaximumEnergy") };
        walk.Earned = walk.Gold;
        summary.Add("tier  missions  wanted  gold earned  gold spent  rifles bought                     longest wait  hours");
        for (var tier = 1; tier <= StagePane.Tiers; tier++)
        {
            var (earned, spent, wanted, start) = (walk.Earned, walk.Spent, 0, walk.Clock);
            double longestWait = 0;
            var bought = new List<string>();
            foreach (var mission in Order(tier))
            {
                var step = Play(walk, mission, tier, bought, problems);
                wanted += step.Wanted;
                longestWait = Math.Max(longestWait, step.Wait);
            }
            summary.Add($"{tier,4}  {Profile.TierProgress.StoryMissionsPerTier + Profile.TierProgress.BossMissionsPerTier,8}  {wanted,6}  {walk.Earned - earned,11}  {walk.Spent - spent,10}  {string.Join(", ", bought),-32}  {longestWait / 60,10:0.#} m  {(walk.Clock - start) / 3600,5:0.#}");
        }
        return problems;
    }

    /// <summary>
    /// Each tier after the first on its own, from no gold and the last rifle of the tier before that sells for gold,
    /// with a full bar of energy and the first hour behind.
    /// </summary>
    static void Bare(List<string> problems)
    {
        for (var tier = 2; tier <= StagePane.Tiers; tier++)
        {
            var walk = new Walk { Energy = Tuning("MaximumEnergy"), Clock = FirstHour, EnergyAt = FirstHour, Played = TutorialHunts };
            if (GameDataHolder.sniperRifles.Values.Where(g => g.gunTier == tier - 1 && g.GetSoftPrice() > 0).MaxBy(g => g.gunOrder) is { } carried)
            {
                walk.Owned[carried.gunID] = new RifleBuild(carried);
                walk.InHand = carried.gunID;
            }
            var found = new List<string>();
            foreach (var mission in Order(tier)) Play(walk, mission, tier, [], found);
            problems.AddRange(found.Select(p => $"{p}, from a bare start at tier {tier}"));
        }
    }

    /// <summary>The best rifle that may hunt on the tier and that the gold covers, beyond the best one owned.</summary>
    static void BuyBetter(Walk walk, int tier, List<string> bought)
    {
        var best = walk.Owned.Values.Select(b => (int)b.Gun.gunOrder).DefaultIfEmpty(-1).Max();
        var better = GameDataHolder.sniperRifles.Values
            .Where(g => g.gunOrder > best && g.IsAvailableOnTier(tier) && g.GetSoftPrice() > 0 && g.GetSoftPrice() <= walk.Gold)
            .MaxBy(g => g.gunOrder);
        if (better is null) return;
        walk.Gold -= better.GetSoftPrice();
        walk.Spent += better.GetSoftPrice();
        walk.Owned[better.gunID] = new RifleBuild(better);
        walk.InHand = better.gunID;
        bought.Add(better.GetGunName());
        walk.SinceSomethingNew = -1;
    }

    /// <summary>The story missions of a tier in their order, each boss after the story mission that unlocks it.</summary>
    static IEnumerable<BasicMission> Order(int tier)
    {
        var bosses = GameDataHolder.bosses.Values.Where(b => b.mapGroupID == tier).OrderBy(b => b.mission).ToList();
        foreach (var story in GameDataHolder.missions.Values.Where(m => m.mapGroupID == tier).OrderBy(m => m.mission))
        {
            yield return story;
            foreach (var boss in bosses.Where(b => b.lockFinishID == story.mission)) yield return boss;
        }
        foreach (var boss in bosses.Where(b => b.lockFinishID > Profile.TierProgress.StoryMissionsPerTier)) yield return boss;
    }

    static (int Wanted, double Wait) Play(Walk walk, BasicMission mission, int tier, List<string> bought, List<string> problems)
    {
        var where = Describe(mission);
        BuyBetter(walk, tier, bought);
        var hard = mission.type == MissionModes.Boss;
        var step = GameWay(walk, mission, hard);
        if (step is null)
        {
            problems.Add($"{where}: no rifle on sale {(hard ? "from" : "for")} tier {mission.missionRequirements.tierReq} meets {Needs(mission.missionRequirements)}, even fully upgraded");
            return (0, 0);
        }
        var (cost, build, parts) = step.Value;
        var wanted = 0;
        var bounty = WantedGold(tier);
        while (walk.Gold < cost && bounty > 0 && wanted <= MostWantedInARow + 1)
        {
            wanted++;
            walk.Gold += bounty;
            walk.Earned += bounty;
            Spend(walk, WantedEnergy(tier));
            walk.Clock += SecondsAMission;
        }
        if (walk.Gold < cost || wanted > MostWantedInARow)
            problems.Add($"{where}: the next step costs {cost} gold with {walk.Gold - wanted * bounty} in hand, more than {MostWantedInARow} wanted missions of {bounty} gold in a row");
        var ready = walk.Clock;
        walk.InHand = build.Gun.gunID;
        if (cost > 0 || parts.Count > 0)
        {
            walk.Gold -= cost;
            walk.Spent += cost;
            if (!walk.Owned.ContainsKey(build.Gun.gunID)) bought.Add(build.Gun.GetGunName());
            walk.Owned[build.Gun.gunID] = build;
            foreach (var part in parts)
            {
                var key = (build.Gun.gunID, part.partType);
                var delivered = Math.Max(walk.Clock, walk.Delivered.GetValueOrDefault(key)) + part.importTime;
                walk.Delivered[key] = delivered;
                ready = Math.Max(ready, delivered);
            }
            walk.SinceSomethingNew = 0;
        }
        else if (++walk.SinceSomethingNew > MostMissionsWithNothingNew)
        {
            problems.Add($"{where}: {walk.SinceSomethingNew} missions in a row without a new rifle or upgrade");
            walk.SinceSomethingNew = 0;
        }
        var energyCost = ++walk.Played <= TutorialHunts ? 0 : mission.energyCost;
        ready = Math.Max(ready, EnergyReady(walk, energyCost));
        var wait = ready - walk.Clock;
        if (walk.Clock < FirstHour && wait > LongestEarlyWait)
            problems.Add($"{where}: a forced wait of {wait / 60:0.#} minutes in the first hour, for {(ready == EnergyReady(walk, energyCost) ? "energy" : "a delivery")}");
        walk.Clock = ready;
        Spend(walk, energyCost);
        walk.Gold += mission.rewardAmountSuccess;
        walk.Earned += mission.rewardAmountSuccess;
        walk.Clock += SecondsAMission;
        return (wanted, wait);
    }

    /// <summary>
    /// The way the hunt button leads a player to meet a mission: the rifle in hand if it does; else an owned rifle
    /// that does, taken up; else the rifle in hand, or failing it the best owned one, that can when raised, raised
    /// part by part; else the rifle of the mission's tier that the game names, bought and raised. A boss takes only a
    /// rifle of its own tier, as the hunt button asks.
    /// </summary>
    static (long Cost, RifleBuild Build, List<BaseWeaponPart> Parts)? GameWay(Walk walk, BasicMission mission, bool hard)
    {
        var needs = mission.missionRequirements;
        bool Passes(Gun gun) => hard ? gun.IsFromTier(needs.tierReq) : gun.IsAvailableOnTier(needs.tierReq);
        var owned = walk.Owned.Values.Where(b => Passes(b.Gun)).OrderByDescending(b => b.Gun.gunOrder).ToList();
        var hand = walk.InHand is { } id && walk.Owned.TryGetValue(id, out var held) && Passes(held.Gun) ? held : null;
        if (hand is not null && hand.Stats().CheckStats(needs)) return (0, hand, []);
        if (owned.FirstOrDefault(b => b.Stats().CheckStats(needs)) is { } ready) return (0, ready, []);
        var raise = hand is not null && hand.Gun.CheckMaxedStats(needs) ? hand : owned.FirstOrDefault(b => b.Gun.CheckMaxedStats(needs));
        var gunCost = 0L;
        if (raise is null)
        {
            var named = GameDataHolder.sniperRifles.Values.OrderBy(g => g.gunOrder).FirstOrDefault(g =>
                g.gunOrder >= (mission.mapGroupID - 1) * RiflesPerTier && !walk.Owned.ContainsKey(g.gunID)
                && g.IsFromTier(mission.mapGroupID) && g.CheckMaxedStats(needs));
            if (named is null || named.GetSoftPrice() <= 0) return null;
            (raise, gunCost) = (new RifleBuild(named), named.GetSoftPrice());
        }
        var trial = raise.Copy();
        return trial.UpgradeInOrder(needs) is { } parts ? (gunCost + parts.Sum(p => (long)p.softUpgradeCost), trial, parts) : null;
    }

    /// <summary>The rifles of each tier's block in the armory's order, where the game looks for one to name.</summary>
    const int RiflesPerTier = 3;

    /// <summary>Energy refills one point a period up to the maximum; the time at which there is enough for a cost.</summary>
    static double EnergyReady(Walk walk, int cost)
    {
        Refill(walk);
        return walk.Energy >= cost ? walk.Clock : walk.Clock + (cost - walk.Energy) * Tuning("EnergyRefillTime");
    }

    static void Refill(Walk walk)
    {
        walk.Energy = Math.Min(Tuning("MaximumEnergy"), walk.Energy + (walk.Clock - walk.EnergyAt) / Tuning("EnergyRefillTime"));
        walk.EnergyAt = walk.Clock;
    }

    static void Spend(Walk walk, int cost)
    {
        Refill(walk);
        walk.Energy = Math.Max(0, walk.Energy - cost);
    }

    static IEnumerable<WantedMission> WantedOf(int tier) => GameDataHolder.wantedMissions.Values.Where(w => w.mapGroupID == tier);

    /// <summary>The least a wanted mission of the tier pays, so the plan never counts on a lucky draw.</summary>
    static long WantedGold(int tier) => WantedOf(tier).Select(w => (long)w.rewardAmountSuccess).DefaultIfEmpty(0).Min();

    static int WantedEnergy(int tier) => WantedOf(tier).Select(w => w.energyCost).DefaultIfEmpty(0).Max();

    static int Tuning(string key) => ModificatorsManager.Instance.GetInt(key);

    public static string Describe(BasicMission mission) =>
        $"{(mission.type == MissionModes.Mission ? "story" : mission.type.ToString().ToLowerInvariant())} mission {mission.id} (tier {mission.mapGroupID}, no. {mission.mission})";

    static string Needs(MissionRequirementsData r) =>
        string.Join(", ", new[]
        {
            r.damageReq > 0 ? $"damage {r.damageReq}" : null,
            r.stabilityReq > 0 ? $"stability {r.stabilityReq}" : null,
            r.maxZoomReq > 0 ? $"zoom {r.maxZoomReq}" : null,
            r.magazineReq > 0 ? $"magazine {r.magazineReq}" : null,
            r.reloadReq > 0 ? $"reload {r.reloadReq}" : null,
            r.lifeDetectionReq > 0 ? $"thermal {r.lifeDetectionReq}" : null,
        }.Where(s => s is not null));
}
