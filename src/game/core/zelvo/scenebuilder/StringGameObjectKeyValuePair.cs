using Farlane.Core;
using Farlane.Engine.Scene;

namespace Zelvo.SceneBuilder;

public sealed class StringGameObjectKeyValuePair : StoredPair<string, SceneObject?>;
