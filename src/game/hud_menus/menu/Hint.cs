using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.HudMenus;

/// <summary>
/// The loading screen's tip: a random one of the numbered hints that has a text, never the last one again within
/// the first ten draws. The draws are bounded, so a language with few or no hints cannot hang the loading screen.
/// The tip is drawn from the source for what is only shown: a loading screen more or less, a menu load's included,
/// never changes where the next hunt's creatures go.
/// </summary>
public sealed class Hint : Component
{
    public const int hintCount = 82;
    public const string HintPrefix = "hint_";
    /// <summary>Draws before the last hint may come again.</summary>
    const int FreshDraws = 10;
    /// <summary>Random draws before the hints are searched in order; with none at all the label keeps its text.</summary>
    const int RandomDraws = 256;

    public static int lastHintNo = -1;

    [Wired] public StringLabelRich? hint;

    public void RandomHint()
    {
        if (Choose(Rng.Shown) is not { } n) return;
        lastHintNo = n;
        hint?.RefreshText(StringManager.Get(HintPrefix + n));
    }

    /// <summary>The hint to show next, or none when no hint has a text.</summary>
    public static int? Choose(Rng rng)
    {
        for (var draw = 0; draw < RandomDraws; draw++)
        {
            var n = rng.Range(0, hintCount);
            if ((draw >= FreshDraws || n != lastHintNo) && HasText(n)) return n;
        }
        for (var i = 1; i <= hintCount; i++)
        {
            var n = (lastHintNo + i + hintCount) % hintCount;
            if (HasText(n)) return n;
        }
        return null;
    }

    static bool HasText(int n) => StringManager.Has(HintPrefix + n) && StringManager.Get(HintPrefix + n).Length > 0;
}
