namespace Farlane.Engine.Ui;

/// <summary>
/// Something whose content asks for a size, such as text or a picture. Layout asks for the width first and then, with
/// the width settled, for the height, so that wrapped text can say how tall it needs to be.
/// </summary>
public interface ILayoutSource
{
    void GetLayoutSize(int axis, out float min, out float preferred, out float flexible);
}
