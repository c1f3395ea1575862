using Farlane.Data;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Content.Screens.MenuArmoryTests;

namespace Farlane.Tests.Content.Screens;

public class TopBarLanguageTests
{
    /// <summary>
    /// The top bar's buttons, back and the video's, read at the size their language gives them in every language:
    /// their words fit the buttons without shrinking below the counters beside them.
    /// </summary>
    [Fact]
    public void The_top_bars_buttons_keep_their_full_size_in_every_language() => Isolated.Run(static () =>
    {
        EnterMenu();
        var bar = TopBar.instance ?? throw new InvalidOperationException("the menu has no top bar");
        var shrunk = new List<string>();
        foreach (var language in LanguageIds.All)
        {
            StringManager.SwitchTo(language);
            LangChangeHandler.RefreshUI();
            Headless.Steps(2);
            foreach (var button in new[] { bar.buttons[0], bar.buttons[^1] })
            {
                var text = button.labelDisplay?.display ?? throw new InvalidOperationException($"{button.buttonName} has no label");
                text.CaretAt(0);
                if (text.DrawnSize < MathF.Floor(text.Size))
                    shrunk.Add($"{language} \"{text.Content}\" at {text.DrawnSize} of {text.Size}");
            }
        }
        Assert.True(shrunk.Count == 0, "shrunk in the top bar: " + string.Join("; ", shrunk));
    });
}
