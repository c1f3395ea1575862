using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Profile;

/// <summary>The options' pages, one shown at a time under a row of tabs; every opening starts on the first page.</summary>
public sealed class OptionsPages : Component
{
    public SceneObject[] pages = [];
    public Selectable[] tabs = [];
    public Text[] tabWords = [];
    public SelectableLooks chosen;
    public SelectableLooks idle;
    public Color chosenWords;
    public Color idleWords;

    public int Shown { get; private set; }

    protected override void OnEnabled() => Show(0);

    public void Show(int page)
    {
        Shown = Math.Clamp(page, 0, pages.Length - 1);
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == Shown);
            if (i < tabs.Length) tabs[i].Looks = i == Shown ? chosen : idle;
            if (i < tabWords.Length) tabWords[i].Color = i == Shown ? chosenWords : idleWords;
        }
    }
}
