using Farlane.Engine.Ui;

namespace Farlane.Core;

public sealed class StringSpriteKeyValuePair : StoredPair<string, Sprite?>;
