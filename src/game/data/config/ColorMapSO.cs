using Farlane.Engine.Maths;

namespace Farlane.Data;

/// <summary>A palette of colours that interface components pick from by number; outside the palette, white.</summary>
public class ColorMapSO
{
    public Color[] colorPalette = [];

    public Color GetColor(int no) => no >= 0 && no < colorPalette.Length ? colorPalette[no] : Color.White;

    public bool GetColor(int no, ref Color color)
    {
        var inside = no >= 0 && no < colorPalette.Length;
        if (inside) color = colorPalette[no];
        return inside;
    }

    /// <summary>Eight upper-case hexadecimal digits, red, green, blue, alpha.</summary>
    public string GetHex(int no)
    {
        var c = GetColor(no);
        return $"{Channel(c.R):X2}{Channel(c.G):X2}{Channel(c.B):X2}{Channel(c.A):X2}";
    }

    public string ColoredText(string inputText, int colorNo) => "<color=#" + GetHex(colorNo) + ">" + inputText + "</color>";

    static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
