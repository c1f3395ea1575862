namespace Farlane.Engine.Ui;

/// <summary>A graphic as the last rebuild drew it: the clip the masks above gave it, and whether a group lets the pointer through.</summary>
internal readonly record struct HitEntry(Graphic Graphic, Rect Clip, bool Blocks);
