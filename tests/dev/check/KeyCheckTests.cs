/*
 * Checks that keys asked for in compiled code are compared with the keys in the files. The test
 * registers small tuning and text tables with gaps, reads this assembly's own code into an IlFlow,
 * and gives KeyCheck the ids from which built keys are made. Stalker is there to be read and not
 * run: each of its methods asks for a key in a different way or has a different outcome.
 */
using Farlane.Data;
using Farlane.Dev;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.ProjectModificators;

namespace Farlane.Tests.Dev;

public class KeyCheckTests
{
    /// <summary>Code that asks for keys the way the game does: literal, through a constant, and built from an id.</summary>
    static class Stalker
    {
        const string CallPrefix = "stalkerCall_";

        public static float Patience() => ModificatorsManager.Instance.GetFloat("StalkerPatience");
        public static int Pack() => ModificatorsManager.Instance.GetInt("StalkerPack");
        /// <summary>
        /// One call with two possible keys. Both must be followed, and as the table has only
        /// "stalker_title", the night one is reported.
        /// </summary>
        public static string Title(bool night) => StringManager.Get(night ? "stalker_title_night" : "stalker_title");
        public static string Call(int id) => StringManager.Get(CallPrefix + id);
        /// <summary>
        /// No lookup is called here; setting a label's id counts as asking for the text.
        /// </summary>
        public static void Label(StringLabelRich label) => label.id = "stalker_hint";
    }

    [Fact]
    public void Each_tuning_key_and_text_id_the_code_asks_for_and_the_files_lack_is_reported() => Isolated.Run(() =>
    {
        Headless.Boot();
        Resources.RegisterText("modificators-current", "desktop");
        // Has StalkerPack but not StalkerPatience, so only the second is reported.
        Resources.RegisterText("Raw/modificators-desktop", "key\tval\tval2\tval3\nname\tvalue\t\t\nStalkerPack\t3\t\t\n");
        Resources.RegisterText("Raw/language_characters", "short_name\tunique_characters\nen\tabc\n");
        Resources.RegisterText("Raw/Translations - en", "string_id\tstring\tsize_mod\nstalker_title\tThe Stalker\t\nstalkerCall_1\tIt calls once\t\n");
        StringManager.LoadLang(StringManager.DefaultLangId);
        var flow = new IlFlow();
        IlReader.Read(typeof(KeyCheckTests).Assembly.Location, flow);
        // Code shows only the prefix of a built key, so the caller lists the endings: 1 and 2 give
        // stalkerCall_1, which is in the table, and stalkerCall_2, which is not. The filter drops
        // what the rest of the assembly asks for.
        var problems = KeyCheck.Run(flow, new Dictionary<string, Func<IEnumerable<BuiltKey>>>
        {
            ["stalkerCall_"] = static () => [new("1", "stalker 1"), new("2", "stalker 2")],
        }).Where(static p => p.Contains("KeyCheckTests+Stalker", StringComparison.Ordinal));
        // In ordinal order of the key as the code gives it: "stalkerCall_" sorts before "stalker_".
        Assert.Equal(
        [
            "Raw/modificators-desktop: tuning key \"StalkerPatience\", asked for by Farlane.Tests.Dev.KeyCheckTests+Stalker.Patience, is missing",
            "Raw/Translations - en: text id \"stalkerCall_2\", asked for by Farlane.Tests.Dev.KeyCheckTests+Stalker.Call for stalker 2, is missing",
            "Raw/Translations - en: text id \"stalker_hint\", asked for by Farlane.Tests.Dev.KeyCheckTests+Stalker.Label, is missing",
            "Raw/Translations - en: text id \"stalker_title_night\", asked for by Farlane.Tests.Dev.KeyCheckTests+Stalker.Title, is missing",
        ], problems);
    });
}
