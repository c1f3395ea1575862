namespace Farlane.Missions;

/// <summary>How the intro frames one boss: the number of the camera's path clip and of its field-of-view clip.</summary>
public readonly record struct BossCamSetup(int positionAnimNo, int fovAnimNo);
