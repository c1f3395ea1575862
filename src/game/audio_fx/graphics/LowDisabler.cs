using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>A marker on what low quality could leave out; it does nothing.</summary>
public sealed class LowDisabler : Component;
