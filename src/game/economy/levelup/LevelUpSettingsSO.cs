using Farlane.Engine.Maths;

namespace Farlane.Economy;

/// <summary>The tuning of the level-up prize strip: its boxes, and how the roll speeds up, runs and slows down.</summary>
public sealed class LevelUpSettingsSO
{
    public int spawnedOnStart = 7;
    public int spacing = 16;
    public int leftOffset;
    public int topOffset;
    public int itemWidth = 176;
    public float rollTime = 1.2f;
    public float speedUpTime = 0.4f;
    public float slotDownTime = 1.6f;
    /// <summary>Falls from 1 to 0: the share of the slow-down distance still to travel.</summary>
    public Curve rollSlowDownCurve = Curve.Linear(0f, 1f, 1f, 0f);
    /// <summary>Rises from 0 to 1: how much of the way to full speed each frame of the speed-up takes.</summary>
    public Curve rollSpeedUpCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public float rollSpeed = 2400f;
    public float slowDownMod = 1f;

    /// <summary>Box pitches covered while slowing evenly from full speed to rest, scaled by the slow-down factor.</summary>
    public int ReserveBoxes() => (int)(rollSpeed / slotDownTime * 0.5f * slotDownTime * slotDownTime * slowDownMod / (itemWidth + spacing));
}
