namespace Farlane.Engine.Animation;

/// <summary>A state as an animator plays it: its normalised time now and at the start of the step.</summary>
internal struct StatePlay
{
    public AnimatorState? State;
    public double Normalized;
    public double Previous;

    /// <summary>Set until the first advance, so an event exactly at the starting time still fires.</summary>
    public bool Fresh;

    public StatePlay(AnimatorState state, double normalized)
    {
        State = state;
        Normalized = normalized;
        Previous = normalized;
        Fresh = true;
    }
}
