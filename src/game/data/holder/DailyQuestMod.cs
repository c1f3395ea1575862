namespace Farlane.Data;

/// <summary>One row of the daily-quest modifiers.</summary>
public struct DailyQuestMod
{
    public int id;
    public int aditionalQuant1;
    public int aditionalQuant2;
    public int lastMission;
    public int additionalRewardQuant;
}
