namespace Sentinel.Engine.Animation;

/// <summary>A named input of a controller and the value it starts with (bools and triggers: 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
