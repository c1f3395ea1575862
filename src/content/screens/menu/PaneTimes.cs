namespace Farlane.Content.Screens.Menu;

/// <summary>How long a pane takes to come in and to go; input waits for both.</summary>
static class PaneTimes
{
    public const float Show = 0.15f;
    public const float Hide = 0.1f;
}
