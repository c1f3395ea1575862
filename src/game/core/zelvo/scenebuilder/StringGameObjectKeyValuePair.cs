using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringGameObjectKeyValuePair : StoredPair<string, Farlane.Engine.Scene.SceneObject?>;
