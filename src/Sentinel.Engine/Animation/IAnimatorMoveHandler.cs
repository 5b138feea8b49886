namespace Sentinel.Engine.Animation;

/// <summary>
/// A component on an animator's object that takes the root motion itself (a character controller
/// moving its physics body): called after each animation step instead of the animator moving the transform.
/// </summary>
public interface IAnimatorMoveHandler
{
    void OnAnimatorMove(Animator animator);
}
