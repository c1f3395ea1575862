/*
 * Registers a scenario that imitates a full disk with a link to /dev/full at the Pending path,
 * then deletes the link to make room. The popup steps look at the screen and the notice queue,
 * while the last wait reads the store file itself through SavedGold.
 */
using Farlane.Core;
using Farlane.Engine.Storage;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The disk fills up under a player in the menu: the next save is refused, the menu says so once, and the progress
/// reaches the disk as soon as there is room again.
/// </summary>
static class SaveRefusedScenario
{
    /// <summary>
    /// The second reward is one more, 9,877, so a store still holding 9,876 can't satisfy the last
    /// wait.
    /// </summary>
    const int RewardGold = 9_876;

    /// <summary>
    /// The link must be in place before the first reward, whose save has to meet it.
    /// </summary>
    [Registers]
    static void Register() => Scenarios.Register(ShopScenario.Enter(new Scenario("save-refused", "a full disk refuses a save in the menu; the player is told once, and the save goes out once there is room"))
        .Prepare("the disk fills up", static () => File.CreateSymbolicLink(Pending, "/dev/full"))
        .Prepare("a reward lands", static () => PlayerData.SetGold(RewardGold, true))
        .WaitUntil("the menu tells the player", static () => VisibleElements.Find("Continue") is not null && SaveNotices.Pending.Count == 0, 5f, Seen)
        .Wait(1f)
        .Snap("told")
        .Click("Continue")
        .Wait(3f)
        .Expect("the message is not repeated while the disk stays full", static () => VisibleElements.Find("Continue") is null && SaveNotices.Pending.Count == 0, Seen)
        .Prepare("the disk has room again", static () => File.Delete(Pending))
        .Prepare("another reward lands", static () => PlayerData.SetGold(RewardGold + 1, true))
        .WaitUntil("the progress reaches the disk", static () => SavedGold() == RewardGold + 1, 5f, Seen));

    /// <summary>
    /// Writes to /dev/full fail for lack of space, so a save written through this path is refused.
    /// </summary>
    static string Pending => Prefs.Store.Path + ".new";

    /// <summary>
    /// Gives -1 when the file is not whole or holds no profile; a missing file throws.
    /// </summary>
    static int SavedGold() =>
        SaveJournal.SnapshotIn(File.ReadAllBytes(Prefs.Store.Path)) is { Length: > 0 } text ? ProfileJson.Read<PrefsContainer>(text).gold : -1;

    static string Seen() =>
        $"top popup {PopupManager.Instance?.GetTopPopup()?.GetType().Name ?? "none"}, pending {string.Join(", ", SaveNotices.Pending)}, "
        + $"last error {Prefs.Store.LastSaveError ?? "none"}, saved gold {SavedGold()}";
}
