namespace Farlane.Data;

/// <summary>Something that redraws its texts when the language or its glyphs change.</summary>
public interface ILangUpdatable
{
    void RefreshText();
}
