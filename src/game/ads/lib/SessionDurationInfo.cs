namespace Zelvo.Ads.Internal;

/// <summary>The timing of the play-time counter: how long a counted unit is and when the counters are saved.</summary>
public sealed class SessionDurationInfo
{
    public float duration;
    public float incrementTime = 1f;
    public int timeUnitsToIncrement;
    public float timeUntilIncrement;
    public float saveTime = 60f;
    public float timeUntilSave;
    public float configRefreshTime = 60f;
    public float timeUntilRefresh;

    public void Refresh() => timeUnitsToIncrement = (int)MathF.Round(incrementTime, MidpointRounding.ToEven);
}
