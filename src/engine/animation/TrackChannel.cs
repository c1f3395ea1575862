namespace Farlane.Engine.Animation;

/// <summary>What a clip track drives on the object it is bound to.</summary>
internal enum TrackChannel { Position, Rotation, Scale, Float, Colour }
