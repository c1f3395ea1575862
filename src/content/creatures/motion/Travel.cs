namespace Farlane.Content.Creatures;

/// <summary>How a clip moves the creature: metres a second along its heading and degrees a second of turn (+ right).</summary>
internal readonly record struct Travel(float Speed, float TurnRate = 0f);
