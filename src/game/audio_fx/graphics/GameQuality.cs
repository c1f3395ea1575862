namespace Farlane.AudioFx;

/// <summary>How enemies cast shadows: not at all, as a blob beneath them, or in real time.</summary>
public static class GameQuality
{
    public enum Shadows { None = 0, Blob = 1, Realtime = 2 }

    public static Shadows shadows = Shadows.Blob;

    public static void SetShadows(Shadows s) => shadows = s;

    public static Shadows GetShadows() => shadows;
}
