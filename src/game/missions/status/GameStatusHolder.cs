using Farlane.Engine.Scene;
using Farlane.Profile;
using Zelvo.ProjectModificators;

namespace Farlane.Missions;

/// <summary>
/// The record of the running game that lives for the whole run: where the game stands, why a mission was lost, how
/// its play ended, the flags of the running mission and its QTE result. The two time-end outcomes live here too.
/// </summary>
public static partial class GameStatusHolder
{
    /// <summary>The tuning value that caps the QTEs won in one mission, read at each write.</summary>
    public const string QteMaxPenaltiesKey = "QTEMaxPenalties";

    /// <summary>Seconds between a time end and the post-game.</summary>
    public const float TimeEndDelay = 1f;

    /// <summary>The start-up screen until a scene sets another; the menu sets Menu, each mission Pregame, Ingame, Postgame.</summary>
    public static GameStatus gameStatus = GameStatus.MainLoader;

    /// <summary>Reset by the scene start, not by <see cref="Reset"/>, so it survives a restart's reset.</summary>
    public static LoseReason loseReason;
    public static PostGameType postGameType;
    public static bool levelCompleted;
    /// <summary>Keep the kill and zone counters over the next restart: the paid respawn.</summary>
    public static bool saveProgress;
    /// <summary>Combat has begun: the music plays the combat track.</summary>
    public static bool ingameCombatEnabled;
    public static bool spawningDisabled;
    /// <summary>1, and 0.2 while a stun grenade works; <see cref="Reset"/> leaves it.</summary>
    public static float spawnTimerModificator = 1f;
    public static bool crystalBulletActive;
    public static bool silentShotActive;
    public static bool qteForcing;
    /// <summary>The last shot is the mission's winning shot.</summary>
    public static bool killCamActive;
    /// <summary>0 none, +1 won, -1 lost; the post-game applies it to the profile's counters.</summary>
    public static int thisMissionQTEResult;
    static int _missionQTEOccurence;

    /// <summary>The profile's run of won QTEs; writing only marks this mission's QTE as won.</summary>
    public static int qteWinCnt
    {
        get => PlayerPrefsController.prefsContainer?.qteWinCnt ?? 0;
        set => thisMissionQTEResult = 1;
    }

    /// <summary>The profile's run of lost QTEs; writing only marks this mission's QTE as lost.</summary>
    public static int qteFailCnt
    {
        get => PlayerPrefsController.prefsContainer?.qteFailCnt ?? 0;
        set => thisMissionQTEResult = -1;
    }

    /// <summary>QTEs won in this mission, held within 0 and the tuning value "QTEMaxPenalties".</summary>
    public static int missionQTEOccurence
    {
        get => _missionQTEOccurence;
        set => _missionQTEOccurence = Math.Clamp(value, 0, Math.Max(0, ModificatorsManager.Instance.GetInt(QteMaxPenaltiesKey)));
    }

    /// <summary>Prepares a new mission or a restart; the lose reason, the kept progress and the spawn factor stay.</summary>
    public static void Reset()
    {
        postGameType = PostGameType.Undefined;
        thisMissionQTEResult = 0;
        missionQTEOccurence = 0;
        gameStatus = GameStatus.Pregame;
        TemporaryData.ResetIngameLoad();
        levelCompleted = false;
        // A crystal bullet loaded and not fired is spent by the restart, and its button stops glowing.
        Farlane.Economy.ItemsActivateHelper.DisableSilentShotBuff();
        qteForcing = false;
        killCamActive = false;
        ingameCombatEnabled = false;
        spawningDisabled = false;
    }

    /// <summary>The time ran out where that wins; only an end that is accepted marks the post-game.</summary>
    public static void WinWithTimeEnd()
    {
        if (!GameController.instance.IsAlive || !GameController.instance!.TryGoToPostGame(true, TimeEndDelay)) return;
        postGameType = PostGameType.WinTimeEnded;
        GameController.instance.backActionEnabled = false;
        MissionProgressController.instance?.WaitForWeaponUnzoomed();
    }

    /// <summary>The time ran out where that loses; a win already pending stays a win.</summary>
    public static void LoseWithTimeEnd()
    {
        if (!GameController.instance.IsAlive || !GameController.instance!.TryGoToPostGame(false, TimeEndDelay)) return;
        GameController.instance.backActionEnabled = false;
        MissionProgressController.instance?.WaitForWeaponUnzoomed();
        loseReason = LoseReason.TimeEnded;
        postGameType = PostGameType.LoseTimeEnded;
    }
}
