namespace Farlane.Missions;

public static partial class GameStatusHolder
{
    /// <summary>How the play ended; the switch to the post-game picks its camera by it.</summary>
    public enum PostGameType
    {
        Undefined = 0,
        KillCam = 1,
        CloseWinCam = 2,
        QTEDeath = 3,
        LoseTimeEnded = 4,
        WinTimeEnded = 5,
        EscapeLose = 6,
        QTEWin = 7,
        UserEnd = 8,
    }
}
