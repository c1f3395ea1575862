namespace Farlane.HudMenus;

/// <summary>The tutorial's resume step as the profile keeps it, under "step" as a number.</summary>
public sealed class TutorialProgress
{
    public TutorialStep step;

    public override string ToString() => "[TutorialProgress] step " + step;
}
