namespace Sentinel.Engine.Animation;

/// <summary>A component the animation step advances once per frame.</summary>
internal interface IAnimated
{
    void Animate(float deltaTime);
}
