namespace Farlane.Profile;

/// <summary>A mission-scene object that keeps state for one play and goes back to its start when the mission restarts.</summary>
public interface IReset
{
    void ResetToDefault();
}
