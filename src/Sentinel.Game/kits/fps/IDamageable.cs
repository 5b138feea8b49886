namespace Sentinel.Game.Kits.Fps;

/// <summary>A thing shots and blasts damage that is not a character: breakables, explosives, mines, dropping props.</summary>
public interface IDamageable
{
    void ApplyDamage(float amount);
}
