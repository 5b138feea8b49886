namespace Sentinel.Engine.Animation;

/// <summary>A call, by method name and with an optional argument, made when the play head passes <see cref="Time"/> (seconds).</summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);
