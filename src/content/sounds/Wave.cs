namespace Farlane.Content.Sounds;

/// <summary>The oscillator's shapes. The edged ones are band-limited, so high notes do not alias into hiss.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
