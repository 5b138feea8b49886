using Sentinel.Engine.Animation;

namespace Sentinel.Game.Hero;

/// <summary>The six animator controllers the hero controller swaps between.</summary>
public sealed class HeroAnimatorControllers
{
    /// <summary>On foot.</summary>
    public AnimatorController? baseC;

    public AnimatorController? climb;

    public AnimatorController? swim;

    public AnimatorController? fly;

    /// <summary>On foot, carrying a person.</summary>
    public AnimatorController? baseCWithPersonInHand;

    /// <summary>Flying, carrying a person.</summary>
    public AnimatorController? flyWithPersonInHand;
}
