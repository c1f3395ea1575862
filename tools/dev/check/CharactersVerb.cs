using System.CommandLine;

namespace Farlane.Dev;

/// <summary>
/// <c>characters</c>: writes each shipped language's row of <c>language_characters.txt</c> from its texts, which
/// <c>./dev check</c> then holds it to. The rows of languages that do not ship yet stay as they are.
/// </summary>
static class CharactersVerb
{
    public static Command Create()
    {
        var command = new Command("characters", "Write each shipped language's row of the character list from its texts");
        command.SetAction(result => Run(result.GetValue(Verb.Seed)));
        return command;
    }

    static int Run(int seed)
    {
        using var host = WindowlessHost.Boot(seed);
        var path = Path.Combine(Release.ReleaseVerb.RepositoryRoot(), "src", "content", "resources", "Raw", "language_characters.txt");
        var texts = LanguageCheck.ShippedTexts();
        var file = LanguageCheck.Rewritten(File.ReadAllText(path), texts);
        File.WriteAllText(path, file);
        Console.WriteLine($"{path}: the rows of {string.Join(", ", texts.Keys)} written from their texts");
        return Verb.Finish(Verb.Passed);
    }
}
