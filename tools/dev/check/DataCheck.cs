using Farlane.Data;

namespace Farlane.Dev;

/// <summary>The shipped data as a whole: the start-up tables and the enemies of each map, then the keys and texts.</summary>
public static class DataCheck
{
    public static List<string> Run(IlFlow code)
    {
        var problems = TableCheck.Run(LoadAll, new LenientColumns(code), ShippedReferences.All());
        problems.AddRange(KeyCheck.Run(code, ShippedReferences.Expansions()));
        return problems;
    }

    /// <summary>The tuning table, the English texts and a new profile first, as start-up has them, then every table.</summary>
    static void LoadAll()
    {
        Global.Init();
        Profile.PlayerPrefsController.LoadPrefsLocal(false);
        Zelvo.ProjectModificators.ModificatorsManager.Instance.TryLoadLocalConfig();
        StringManager.LoadLang(StringManager.DefaultLangId);
        GameDataHolder.Init();
        GameDataHolder.LoadEnemiesOnMap();
    }
}
