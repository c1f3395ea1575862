using Farlane.Content.Creatures;

namespace Farlane.Dev;

/// <summary>The creature half of the content check: every species and boss through the same audit that the tests assert.</summary>
static class CreatureCheck
{
    public static List<string> Run()
    {
        if (!Engine.Scene.Templates.Exists(Bestiary.All[0].Name)) CreatureTemplates.Register();
        var problems = new List<string>();
        foreach (var species in Bestiary.All) CreatureAudit.Check(species, problems);
        return problems;
    }
}
