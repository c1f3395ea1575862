using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// A text standing in the scene and sized by its object's scale, over the <see cref="Ui.Text"/> on its object: it
/// draws at <see cref="FontSize"/> units, or at <see cref="ReferenceSize"/> when the font size is 0, so that a text can
/// be sized by its scale alone.
/// </summary>
public sealed class TextMesh : Component
{
    public const float ReferenceSize = 80f;

    Text? text;

    public Text Text => text is { IsDestroyed: false } ? text : text = Require<Text>();

    /// <summary>The size the text draws at; 0 for <see cref="ReferenceSize"/>.</summary>
    public int FontSize
    {
        get;
        set
        {
            field = value;
            if (Owner is not null) Apply();
        }
    }

    public string Content { get => Text.Content; set => Text.Content = value; }

    public Font Font { get => Text.Font; set => Text.Font = value; }

    protected override void OnCreated() => Apply();

    void Apply() => Text.Size = FontSize == 0 ? ReferenceSize : FontSize;
}
