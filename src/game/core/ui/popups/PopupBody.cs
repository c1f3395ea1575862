using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>The middle of a simple popup: numbered labels and images, filled by the popup's builder.</summary>
public sealed class PopupBody : Component
{
    public const string templatePath = "Prefabs/Popup/Templates/BodyTemplate";

    public StringLabelRich[] labels = [];
    public UIImageController[] images = [];

    /// <summary>Makes body template <paramref name="id"/>; none when no such template exists.</summary>
    public static PopupBody? Create(int id, Transform parent) =>
        CreationHelper.Spawn<PopupBody>(templatePath + id.ToString(System.Globalization.CultureInfo.InvariantCulture), "", parent, keepPosition: false);

    public StringLabelRich? GetBodyLabel(int id) => id >= 0 && id < labels.Length ? labels[id] : null;

    public void SetBodyLabel(int id, string text) => GetBodyLabel(id)?.RefreshText(text);

    public void HideBodyLabel(int id) => GetBodyLabel(id)?.SceneObject.SetActive(false);

    public void SetBodyImage(int id, Sprite? sprite)
    {
        if (id >= 0 && id < images.Length) images[id].SetSprite(sprite);
    }
}
