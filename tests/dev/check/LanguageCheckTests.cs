/*
 * Registers an English text table with a faulty German and a nearly sound Japanese one, builds the
 * character rows from them, and checks that the language check reports each planted fault and
 * nothing else.
 */
using Farlane.Content.Fonts;
using Farlane.Dev;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Dev;

public class LanguageCheckTests
{
    [Fact]
    public void Each_language_is_held_to_english_and_to_the_faces_and_one_not_shipped_is_not() => Isolated.Run(() =>
    {
        Headless.Boot();
        ScriptFaces.Register();
        Resources.RegisterText("Raw/Translations - en", "string_id\tstring\tsize_mod\nhit\tHit {0} at {1} m\t\ngold\t<color=#FFD700>Gold</color>\t\nquit\tQuit\t\n");
        // German drops an id, loses a placeholder and a colour tag, and marks a line break inside a word, which no
        // face needs to draw; Japanese draws a letter no face has.
        Resources.RegisterText("Raw/Translations - de", "string_id\tstring\tsize_mod\nhit\tTreffer {0} auf 100 m\t\ngold\tGold\u200Bbarren\t\n");
        Resources.RegisterText("Raw/Translations - jp", "string_id\tstring\tsize_mod\nhit\t{1} m で {0} に命中\t\ngold\t<color=#FFD700>ゴールド</color>\t\nquit\t終了 \U00013000\t\n");
        var rows = LanguageCheck.Rewritten("short_name\tunique_characters\n", LanguageCheck.ShippedTexts());
        Assert.DoesNotContain('\u200B', rows);
        // Puts an "x" that no German text uses at the head of the German row. The row no longer
        // matches its texts, while the Japanese one still does.
        Resources.RegisterText("Raw/language_characters", rows.Replace("\nde\t", "\nde\tx"));

        var problems = string.Join("\n", LanguageCheck.Run());

        Assert.Contains("Translations - de.txt: 1 English id(s) missing: quit", problems);
        Assert.Contains("\"hit\" has {0} where English has {0} {1}", problems);
        // The message gives tags in lower case and sorted, so #FFD700 appears as #ffd700 and the
        // closing tag comes first.
        Assert.Contains("\"gold\" has no placeholder or tag where English has </color> <color=#ffd700>", problems);
        Assert.Contains("the row of \"de\" is stale", problems);
        Assert.Contains("Translations - jp.txt: no shipped face draws \U00013000 (U+13000)", problems);
        Assert.DoesNotContain("Translations - jp.txt: 1", problems);
        Assert.DoesNotContain("\"jp\" is stale", problems);
        Assert.DoesNotContain("Translations - pl", problems);
        // Four German problems and one Japanese. The count also proves that the Japanese "hit",
        // which has {1} before {0}, is accepted: placeholders may change places but not go
        // missing.
        Assert.Equal(5, problems.Split('\n').Length);
    });
}
