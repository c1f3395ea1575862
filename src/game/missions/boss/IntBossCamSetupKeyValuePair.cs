using Farlane.Core;

namespace Farlane.Missions;

public sealed class IntBossCamSetupKeyValuePair : StoredPair<int, BossCamSetup>;
