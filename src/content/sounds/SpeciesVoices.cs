namespace Farlane.Content.Sounds;

/// <summary>
/// Each kind of beast's own call, on the voice of its size: a stranger told only "something big" or "something
/// small" by the size should still know one kind from another by its call alone. A roar is the sound "roar_KIND".
/// </summary>
public static class SpeciesVoices
{
    public const string RoarPrefix = "roar_";

    public static readonly IReadOnlyDictionary<string, CreatureVoice> All = new Dictionary<string, CreatureVoice>
    {
        // A pack hunter's shriek: a quick bright chatter, rising at each bark.
        ["raptor"] = CreatureVoice.Small with
        {
            PitchHz = 560, RoarSeconds = 0.95, Barks = 3, Contour = [(0, 0.7), (0.2, 1), (0.6, 1.05), (1, 0.75)],
            Mouth = [Vowel.Eh, Vowel.Ee, Vowel.Ah], Growl = 0.55, GrowlHz = 48, Undertone = 0.12, Breath = 0.18, Waver = 0.04, WaverHz = 9,
        },
        // A long-legged runner's honk: two clear, bird-like notes, no growl at all.
        ["strider"] = CreatureVoice.Small with
        {
            PitchHz = 720, Throat = 1.7, RoarSeconds = 0.7, Barks = 2, Contour = [(0, 0.8), (0.3, 1.1), (1, 0.85)],
            Mouth = [Vowel.Oo, Vowel.Ee], Growl = 0.05, Undertone = 0, Breath = 0.05, Waver = 0.015, WaverHz = 6,
        },
        // A hunter's full roar: up to the peak and a long, rough fall.
        ["ripper"] = CreatureVoice.Medium with
        {
            PitchHz = 165, RoarSeconds = 1.7, Contour = [(0, 0.55), (0.18, 1), (0.5, 0.9), (1, 0.45)],
            Mouth = [Vowel.Growl, Vowel.Ah, Vowel.Ah, Vowel.Oh], Growl = 0.45, GrowlHz = 32, Undertone = 0.35,
        },
        // A crested hunter's warbling hiss: the pitch trills and the breath hisses through it.
        ["crestjaw"] = CreatureVoice.Medium with
        {
            PitchHz = 250, Throat = 1.15, RoarSeconds = 1.35, Contour = [(0, 0.8), (0.25, 1.1), (0.7, 1), (1, 0.7)],
            Mouth = [Vowel.Ee, Vowel.Eh, Vowel.Ah], Growl = 0.2, GrowlHz = 40, Undertone = 0.1, Breath = 0.4, Waver = 0.07, WaverHz = 11,
        },
        // A small hunter's chirp: four quick, thin, high notes, a squabble more than a roar.
        ["compy"] = CreatureVoice.Small with
        {
            PitchHz = 980, Throat = 1.9, RoarSeconds = 0.6, Barks = 4, Contour = [(0, 0.85), (0.5, 1.1), (1, 0.9)],
            Mouth = [Vowel.Ee, Vowel.Eh], Growl = 0.15, GrowlHz = 60, Undertone = 0, Breath = 0.1, Waver = 0.05, WaverHz = 12,
        },
        // A frilled grazer's snorting bellow: breath first, then a low, level call that sinks.
        ["hornback"] = CreatureVoice.Medium with
        {
            PitchHz = 105, Throat = 0.9, RoarSeconds = 1.5, Contour = [(0, 0.75), (0.2, 1), (0.7, 0.95), (1, 0.7)],
            Mouth = [Vowel.Oo, Vowel.Oh, Vowel.Ah], Growl = 0.3, GrowlHz = 17, Undertone = 0.4, Breath = 0.3, Waver = 0.015,
        },
        // A plated grazer's grunts: three short, low huffs.
        ["spineplate"] = CreatureVoice.Medium with
        {
            PitchHz = 92, Throat = 0.85, RoarSeconds = 1.3, Barks = 3, Contour = [(0, 1), (1, 0.8)],
            Mouth = [Vowel.Oh, Vowel.Oo], Growl = 0.35, GrowlHz = 15, Undertone = 0.3, Breath = 0.2, Waver = 0.01,
        },
        // An armoured grazer's rumble: the deepest, slowest rattle of the herd.
        ["clubtail"] = CreatureVoice.Medium with
        {
            PitchHz = 72, Throat = 0.8, RoarSeconds = 1.6, Contour = [(0, 0.9), (0.3, 1), (1, 0.8)],
            Mouth = [Vowel.Growl, Vowel.Oh, Vowel.Oo], Growl = 0.75, GrowlHz = 11, Undertone = 0.55, Breath = 0.1, Waver = 0.01,
        },
        // A crested grazer's call through the tube of its crest: a long, hollow honk that hardly growls.
        ["tubecrest"] = CreatureVoice.Medium with
        {
            PitchHz = 118, Throat = 0.9, RoarSeconds = 2.0, Contour = [(0, 0.85), (0.15, 1), (0.8, 0.97), (1, 0.8)],
            Mouth = [Vowel.Oo, Vowel.Oh, Vowel.Oo], Growl = 0.04, Undertone = 0, Breath = 0.04, Waver = 0.008, WaverHz = 4, TubeHz = 236,
        },
        // A sail-backed giant's roar: two swells, wet and gurgling.
        ["sailback"] = CreatureVoice.Large with
        {
            PitchHz = 82, RoarSeconds = 2.4, Contour = [(0, 0.6), (0.2, 1), (0.45, 0.8), (0.65, 0.95), (1, 0.45)],
            Mouth = [Vowel.Growl, Vowel.Ah, Vowel.Oh, Vowel.Oo], Growl = 0.55, GrowlHz = 27, Undertone = 0.45, Breath = 0.14,
        },
        // The tyrant's roar: the lowest and longest, a slow climb, a held, rattling peak and a long fall.
        ["tyrant"] = CreatureVoice.Large with
        {
            PitchHz = 58, Throat = 0.58, RoarSeconds = 2.8, Contour = [(0, 0.5), (0.3, 1), (0.6, 0.95), (1, 0.4)],
            Mouth = [Vowel.Growl, Vowel.Ah, Vowel.Ah, Vowel.Oh], Growl = 0.65, GrowlHz = 19, Undertone = 0.55,
        },
    };

    /// <summary>The roar of <paramref name="species"/>; a boss roars as its kind.</summary>
    public static string RoarOf(string species)
    {
        var kind = species.EndsWith(Creatures.Species.BossSuffix, StringComparison.Ordinal) ? species[..^Creatures.Species.BossSuffix.Length] : species;
        return All.ContainsKey(kind) ? RoarPrefix + kind : throw new KeyNotFoundException($"No call is written for the kind \"{kind}\".");
    }

    /// <summary>How loud a kind's roar sits against the others: the shrill ones a little under, the deepest a little over.</summary>
    public static double LevelOf(CreatureVoice voice, double level) => voice.PitchHz > 300 ? level - 2 : voice.PitchHz < 90 ? level + 1 : level;
}
