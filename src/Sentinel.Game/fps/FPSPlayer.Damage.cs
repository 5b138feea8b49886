using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Fps;

public sealed partial class FPSPlayer
{
    public const float PainFadeSeconds = 0.75f;

    /// <summary>Damage from an enemy or a hazard; the health fraction goes to the HUD unclamped, so it may be negative.</summary>
    public void ApplyDamage(float damage, Transform? attacker, bool isMeleeAttack)
    {
        if (hitPoints < 1f)
        {
            if (!showHpUnderZero)
            {
                hitPoints = 0f;
            }
            return;
        }
        timeLastDamaged = Time.GameTime;
        if (!invulnerable)
        {
            hitPoints -= damage;
        }
        RaiseHealth();
        painFade?.FadeIn(Color.FromArgb((int)Math.Clamp(damage / 5f * 255f, 0f, PainColor.A), PainColor), PainFadeSeconds);
        if (Time.GameTime > gotHitTimer)
        {
            if (damage > 30f || hitPoints < 40f)
            {
                SoundManager.instance?.PlayPainBig();
            }
            else
            {
                SoundManager.instance?.PlayPainLittle();
            }
            gotHitTimer = Time.GameTime + 0.5f + 0.25f * GameRandom.Current.NextSingle();
        }
        OfferHealthPack();
        if (hitPoints < 1f)
        {
            Die();
        }
    }

    /// <summary>Adds health up to the maximum; nothing once dead. Does not report the health (the caller does when it must).</summary>
    public void HealPlayer(float healAmt, bool isHungryThirsty)
    {
        if (hitPoints < 1f)
        {
            return;
        }
        hitPoints = healAmt < 0f && isHungryThirsty ? hitPoints + healAmt : MathF.Min(hitPoints + healAmt, maximumHitPoints);
        OfferHealthPack();
    }

    public void Die()
    {
        SoundManager.instance?.PlayDie();
        motor?.ZeroInputs();
    }

    /// <summary>A weapon's shot or blow damaged something: the hit marker shows for 0.3 s.</summary>
    public void UpdateHitTime() => hitTime = Time.GameTime;

    // Between 1 and half the maximum, with a health pack stored, the HUD's health-pack button lights.
    private void OfferHealthPack()
    {
        if (hitPoints > 1f && hitPoints < maximumHitPoints * 0.5f && Prefs.GetInt(MyPlayerPrefs.healthPacks, 1) >= 1)
        {
            ShowHpButton?.Invoke();
        }
    }
}
