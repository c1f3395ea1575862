using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringSceneObjectKeyValuePair : StoredPair<string, SceneObject?>;
