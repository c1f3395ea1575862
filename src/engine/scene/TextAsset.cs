namespace Farlane.Engine.Scene;

/// <summary>A text file shipped with the game, such as a data table or a translation.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;
    public string Text { get; } = text;
    public override string ToString() => Name;
}
