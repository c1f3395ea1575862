using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;

namespace Farlane.Profile;

/// <summary>
/// What the player must hear about the saves: a profile that start-up had to recover, and a save that the disk
/// refused (a folder that cannot be written, a full disk). Each is a message with one button, shown in the menu,
/// where there is time to read it; one raised during a hunt waits for the menu. A refused save is told once until a
/// save succeeds again, so a disk that stays full does not bury the menu in messages.
/// </summary>
public static class SaveNotices
{
    public const string Header = "popup_save_header";
    public const string DamagedText = "save_damaged";
    public const string PartlyReadText = "save_partly_read";
    public const string UnreadableText = "save_unreadable";
    public const string FailedText = "save_failed";
    public const string ClampedText = "save_out_of_range";
    public const string FromCopyText = "save_value_from_copy";

    static readonly List<string> pending = [];
    static bool failureTold;

    /// <summary>The texts waiting for the menu.</summary>
    public static IReadOnlyList<string> Pending => pending;

    /// <summary>Queues a message by its text id and shows it at once when the menu is up.</summary>
    public static void Tell(string textId)
    {
        if (!pending.Contains(textId)) pending.Add(textId);
        if (GameStatusHolder.gameStatus == GameStatus.Menu) ShowPending();
    }

    /// <summary>Shows every waiting message; the menu calls it when it opens.</summary>
    public static void ShowPending()
    {
        if (!MenuControl.instance.IsAlive) return;
        ShowNow();
    }

    /// <summary>
    /// Shows every waiting message over whatever screen is up, for a start that goes straight into a hunt, where no
    /// menu comes first; returns whether any was shown.
    /// </summary>
    public static bool ShowBeforePlay()
    {
        if (pending.Count == 0) return false;
        ShowNow();
        return true;
    }

    /// <summary>
    /// A canvas order above every loading screen's and the tutorial's overlay, whose hints would otherwise cover the
    /// message of a player who left in the middle of a lesson.
    /// </summary>
    const int AboveOverlays = 2000;

    static void ShowNow()
    {
        var popups = PopupManager.Instance;
        var first = popups.Stack.Count;
        foreach (var text in pending) PopupFactory.ErrorPopup(Header, text, null);
        pending.Clear();
        for (var i = first; i < popups.Stack.Count; i++) popups.Stack[i].SetupCanvas(AboveOverlays + i, popups.canvas?.EventCamera);
    }

    /// <summary>The result of a save of the store: a refusal is told, once until a save goes through again.</summary>
    public static void Saved(bool reachedDisk)
    {
        if (reachedDisk)
        {
            failureTold = false;
            return;
        }
        if (failureTold) return;
        failureTold = true;
        Tell(FailedText);
    }
}
