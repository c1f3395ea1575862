/*
 * Puts fixed duel parameters into the shared ModificatorsManager, so that a test's duel runs on
 * known numbers.
 */
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.KillcamQte;

static class QteTuning
{
    /// <summary>The duel's tuning: pass at 0.65, drain 0.35 a second, 0.1 harder per QTE won in the mission.</summary>
    public static void TuneTheDuel()
    {
        // A config already in place is changed rather than replaced, so keys not named below keep
        // their values.
        var tuning = ModificatorsManager.Instance.currentConfig ?? new ParameterConfig();
        foreach (var key in new[] { "QTEPart1Angle", "QTEPart1DropSpeed" }) tuning.parameters[key] = "0.35";
        foreach (var key in new[] { "QTEPart2SuccessRadius", "QTEPart1ClickForce", "QtePart1Damp" }) tuning.parameters[key] = "0.1";
        tuning.parameters["QTEPart1MaxProgress"] = "1";
        tuning.parameters["QTEPenalty"] = "0.1";
        tuning.parameters["QTEMaxPenalties"] = "3";
        tuning.parameters["QTEWinsCount"] = "3";
        tuning.parameters["QTEFailsCount"] = "2";
        tuning.parameters["QTEDaysInactive"] = "100000";
        // These are written as zero, not left out, so that an earlier value in the same config
        // cannot remain.
        foreach (var key in new[] { "QteLastRequiredDinoMod", "QteOrganModHead", "QteOrganModBrain", "QteOrganModHeart", "QteOrganModLung",
                     "QteOrganModNoReq", "QTEDaysInactiveAngle", "QTEDaysInactiveRadius", "QTEDaysInactiveDropSpeed" })
            tuning.parameters[key] = "0";
        // Needed when there was no config and a new one was made above.
        ModificatorsManager.Instance.currentConfig = tuning;
    }
}
