namespace Sentinel.Engine.Animation;

/// <summary>Read access to an animator's parameter values, as motions need it.</summary>
public interface IAnimatorValues
{
    float Value(string parameter);
}
