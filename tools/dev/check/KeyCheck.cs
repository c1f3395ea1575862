using Farlane.Data;
using Zelvo.ProjectModificators;

namespace Farlane.Dev;

/// <summary>
/// The tuning keys and text ids that the game and content code ask for, read from their compiled code, each checked
/// against the tuning table and the English texts. A key the code builds at run time is checked for every id of the
/// tables it is built from.
/// </summary>
public static class KeyCheck
{
    public const string TuningTable = "Raw/modificators-desktop";
    public const string EnglishTexts = "Raw/Translations - en";

    static readonly LiteralKeys.Sink[] tuningGetters =
    [
        new("Zelvo.ProjectModificators.ModificatorsManager::Get(", 0),
        new("Zelvo.ProjectModificators.ModificatorsManager::GetInt(", 0),
        new("Zelvo.ProjectModificators.ModificatorsManager::GetFloat(", 0),
        new("Zelvo.ProjectModificators.ModificatorsManager::GetBool(", 0),
    ];

    static readonly LiteralKeys.Sink[] textLookups =
    [
        new("Farlane.Data.StringManager::Get(", 0),
        new("Farlane.Data.StringManager::GetData(", 0),
        new("Farlane.Data.StringLabelRich::RefreshWithId(", 0),
        new("Farlane.Data.StringLabelRich::RefreshWithParams(", 0),
    ];

    static readonly string[] textFields = ["Farlane.Data.StringLabelRich::id"];

    /// <summary>Stands for the built part in an expansion's name when the key also has a tail: "prefix*_new".</summary>
    public const string TailMark = "*";

    /// <summary>The compiled code of the game and the content, as shipped beside the tool.</summary>
    public static IlFlow ShippedCode()
    {
        var flow = new IlFlow();
        IlReader.Read(typeof(GameDataHolder).Assembly.Location, flow);
        IlReader.Read(typeof(Content.ContentLibrary).Assembly.Location, flow);
        return flow;
    }

    /// <summary>Checks against the tables in force, which the caller has loaded.</summary>
    public static List<string> Run(IlFlow flow, IReadOnlyDictionary<string, Func<IEnumerable<BuiltKey>>> expansions)
    {
        var problems = new List<string>();
        var tuning = ModificatorsManager.Instance;
        Check(LiteralKeys.Find(flow, tuningGetters, []), "tuning key", TuningTable, key => tuning.currentConfig?.Has(key) == true, expansions, problems);
        Check(LiteralKeys.Find(flow, textLookups, textFields), "text id", EnglishTexts, StringManager.Has, expansions, problems);
        return problems;
    }

    static void Check(List<LiteralKeys.Use> uses, string what, string file, Func<string, bool> has,
        IReadOnlyDictionary<string, Func<IEnumerable<BuiltKey>>> expansions, List<string> problems)
    {
        foreach (var use in uses)
        {
            if (!use.IsPrefix)
            {
                if (use.Key.Length > 0 && !has(use.Key)) problems.Add($"{file}: {what} \"{use.Key}\", asked for by {use.Site}, is missing");
                continue;
            }
            if (!expansions.TryGetValue(use.Key + TailMark + use.Tail, out var expand) && !expansions.TryGetValue(use.Key, out expand))
            {
                problems.Add($"{file}: {use.Site} builds {what}s as \"{use.Key}\" + ... + \"{use.Tail}\", and the check does not know which ids to try");
                continue;
            }
            foreach (var built in expand())
                if (!has(use.Key + built.Suffix + use.Tail))
                    problems.Add($"{file}: {what} \"{use.Key}{built.Suffix}{use.Tail}\", asked for by {use.Site} for {built.For}, is missing");
        }
    }
}
