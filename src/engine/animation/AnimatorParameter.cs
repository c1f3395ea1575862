namespace Farlane.Engine.Animation;

/// <summary>A parameter of a controller and the value every animator using it starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Initial);
