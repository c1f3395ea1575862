using System.Globalization;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Ui.Immediate;

namespace Farlane.Devtools;

/// <summary>
/// Places the test screens' immediate-mode controls on a grid of 9 columns by 10 rows of equal cells over the
/// screen. The cell size is taken once, from the screen first seen.
/// </summary>
public static class GUIGrid
{
    public const int Columns = 9;
    public const int Rows = 10;

    public static int cellWidth, cellHeight;
    public static GuiSkin? defaultSkin;

    static void SetUp()
    {
        if (defaultSkin is not null) return;
        cellWidth = Screen.Width / Columns;
        cellHeight = Screen.Height / Rows;
        defaultSkin = Gui.Skin;
        defaultSkin.Button.FontSize = 14f;
        defaultSkin.Button.TextColor = new Color(1f, 1f, 1f);
    }

    /// <summary>The rectangle of <paramref name="width"/> by <paramref name="height"/> cells from a column and row.</summary>
    public static GuiRect Cell(int column, int row, int width = 1, int height = 1)
    {
        SetUp();
        return new GuiRect(column * cellWidth, row * cellHeight, width * cellWidth, height * cellHeight);
    }

    public static bool Button(int column, int row, string label) => Gui.Button(Cell(column, row), label, GetLabelStyle());

    public static bool Button(int column, int row, int width, int height, string label) => Gui.Button(Cell(column, row, width, height), label);

    public static bool RepeatButton(int column, int row, string label) => Gui.RepeatButton(Cell(column, row), label);

    public static void Box(int column, int row, string label) => Gui.Box(Cell(column, row), label);

    public static void Box(int column, int row, int width, int height, string label) => Gui.Box(Cell(column, row, width, height), label);

    public static string TextField(int column, int row, string label) => Gui.TextField(Cell(column, row), label);

    /// <summary>A slider <paramref name="width"/> pixels wide with its value written under its middle.</summary>
    public static float HorizontalSlider(float value, int column, int row, int width, float min, float max)
    {
        SetUp();
        SizeSlider();
        Gui.Label(new GuiRect(column * cellWidth + width / 2, row * cellHeight + cellHeight / 2, width, cellHeight / 3), value.ToString(CultureInfo.InvariantCulture));
        return Gui.HorizontalSlider(new GuiRect(column * cellWidth, row * cellHeight, width, cellHeight / 3), value, min, max);
    }

    /// <summary>As above, with the label and value written half a cell above the slider.</summary>
    public static float HorizontalSlider(float value, int column, int row, int width, string label, float min, float max)
    {
        SetUp();
        SizeSlider();
        Gui.Label(new GuiRect(column * cellWidth + width / 2, row * cellHeight - cellHeight / 2, width, cellHeight / 3),
            label + ":  " + value.ToString(CultureInfo.InvariantCulture), LabelStyle());
        return Gui.HorizontalSlider(new GuiRect(column * cellWidth, row * cellHeight, width, cellHeight / 3), value, min, max);
    }

    public static GuiStyle GetLabelStyle()
    {
        SetUp();
        return defaultSkin!.Button;
    }

    public static GuiStyle LabelStyle() => new() { FontSize = 30f, TextColor = Color.Black, Background = Color.Clear, Alignment = Engine.Ui.Alignment.MiddleLeft };

    static void SizeSlider()
    {
        defaultSkin!.HorizontalSlider.FixedHeight = Screen.Height / 20f;
        defaultSkin.HorizontalSliderThumb.FixedHeight = Screen.Height / 20f;
        defaultSkin.HorizontalSliderThumb.FixedWidth = Screen.Width / 25f;
    }
}
