using Farlane.Core;
using Farlane.Engine.Rendering;

namespace Zelvo.SceneBuilder;

public sealed class StringMaterialKeyValuePair : StoredPair<string, Material?>;
