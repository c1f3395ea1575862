/*
 * Holds one string key and its sprite, which may be null.
 */
using Farlane.Engine.Ui;

namespace Farlane.Core;

public sealed class StringSpriteKeyValuePair : StoredPair<string, Sprite?>
{
    public StringSpriteKeyValuePair(string key, Sprite? value) : base(key, value) { }
}
