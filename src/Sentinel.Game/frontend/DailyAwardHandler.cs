using System.Collections;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// The daily reward dialogue: the scroll unrolls, the stamp lands, and the claim button pays the
/// reward and closes it. The unrolling calls the same operations an animation's events would.
/// </summary>
public sealed class DailyAwardHandler : Component
{
    private static readonly WaitForSeconds _stampDelay = new(0.6f);

    /// <summary>The scroll that unrolls (its height grows from 0) and the stamp that lands on it.</summary>
    public GameObject? scroll;
    public GameObject? stamp;
    public float unrollSeconds = 0.5f;

    protected override void OnEnable() => StartRoutine(nameof(Unroll));

    public void ClaimAwardClicked()
    {
        SoundManager.instance?.PlayClaimRewardSound();
        Progress.AddCoins(Progress.RewardCoins);
        DataMaster.RewardClaimed();
        GameObject.SetActive(false);
    }

    public void playStampSound() => SoundManager.instance?.PlayStampSound();

    public void playScrollSound() => SoundManager.instance?.PlayScrollSound();

    private IEnumerator Unroll()
    {
        stamp?.SetActive(false);
        playScrollSound();
        if (scroll is not null)
        {
            for (var t = 0f; t < unrollSeconds; t += Time.DeltaTime)
            {
                scroll.Transform.LocalScale = new Vector3(1f, Math.Max(0.05f, t / unrollSeconds), 1f);
                yield return null;
            }
            scroll.Transform.LocalScale = Vector3.One;
        }
        yield return _stampDelay;
        stamp?.SetActive(true);
        playStampSound();
    }
}
