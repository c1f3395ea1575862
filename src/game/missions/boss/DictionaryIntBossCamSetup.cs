using Farlane.Core;

namespace Farlane.Missions;

/// <summary>The intro's framing of each boss, by the boss's enemy id.</summary>
public sealed class DictionaryIntBossCamSetup : PairListDictionary<IntBossCamSetupKeyValuePair, int, BossCamSetup>
{
    protected override IntBossCamSetupKeyValuePair NewPair(int key, BossCamSetup value) => new(key, value);

    /// <summary>The framing of a boss that has none of its own: the first path and the first lens.</summary>
    public static readonly BossCamSetup Default = new(1, 1);

    public List<IntBossCamSetupKeyValuePair> GetKeyValuePairs() => m_keyValuePairs;

    /// <summary>The set-up of <paramref name="enemyId"/>, or <see cref="Default"/> for a boss without one.</summary>
    public BossCamSetup For(int enemyId) => TryGetValue(enemyId, out var setup) ? setup : Default;
}
