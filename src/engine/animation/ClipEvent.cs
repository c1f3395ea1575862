using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// A call at a time in a clip. The clip is shared by every creature that plays it, so the call is handed the object
/// that carries the player or animator and finds its own component there.
/// </summary>
public readonly record struct ClipEvent(float Time, Action<SceneObject> Call, string Name = "");
