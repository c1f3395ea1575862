/*
 * Stores one boss's camera framing under its enemy id for DictionaryIntBossCamSetup.
 */
using Farlane.Core;

namespace Farlane.Missions;

public sealed class IntBossCamSetupKeyValuePair : StoredPair<int, BossCamSetup>
{
    public IntBossCamSetupKeyValuePair(int key, BossCamSetup value) : base(key, value) { }
}
