using Farlane.Core;

namespace Farlane.Missions;

public sealed class IntMapShaderCollectionKeyValuePair : StoredPair<int, LoadNextMap.MapShaderCollection>;
