using Sentinel.Engine.Core;

namespace Sentinel.Game.Hero;

// Drawing and holstering the weapon, and what a switch-off leaves behind. The weapon's models show
// exactly while the robot is in the Combat state: a take-off, a lift or anything else that takes
// the robot out of it puts the weapon away.
public sealed partial class HeroCtrl
{
    /// <summary>The models of the weapon <see cref="weaponState"/> names, shown while it is drawn.</summary>
    public GameObject[] weaponModels = [];

    private bool _combatWasSet;
    private bool _weaponShown;

    /// <summary>Draws the weapon: only on foot, with empty hands and a weapon to draw.</summary>
    public void DrawWeapon()
    {
        if (baseState == BaseState.Base && weaponState != WeaponState.None && !isPersonInHand)
        {
            baseState = BaseState.Combat;
            ShowWeapon(true);
        }
    }

    public void HolsterWeapon()
    {
        if (baseState == BaseState.Combat)
        {
            baseState = BaseState.Base;
        }
        ShowWeapon(false);
    }

    // Each physics step: a rising doCombat (the hub pulses it) draws or holsters; a lift holsters.
    private void CombatStep()
    {
        var pressed = doCombat && !_combatWasSet;
        _combatWasSet = doCombat;
        if (pressed)
        {
            if (baseState == BaseState.Combat)
            {
                HolsterWeapon();
            }
            else
            {
                DrawWeapon();
            }
        }
        if (baseState == BaseState.Combat && isPersonInHand)
        {
            HolsterWeapon();
        }
        ShowWeapon(baseState == BaseState.Combat);
    }

    private void ShowWeapon(bool shown)
    {
        if (_weaponShown == shown)
        {
            return;
        }
        _weaponShown = shown;
        foreach (var model in weaponModels)
        {
            model.SetActive(shown);
        }
    }

    // Switched off (a rescue spot's stage swap, the first-person switch), the robot drops every
    // pending press: its routines that would have let go of them are gone with the switch-off,
    // and a flag or an attack bool left set would have it punching by itself when it comes back.
    protected override void OnDisable()
    {
        doAtk1Down = doAtk1 = doAtk2Down = doAtk2 = false;
        doCombat = _combatWasSet = false;
        _jumpRequested = false;
        if (_animator is not null)
        {
            _animator.SetBool(Attack1, false);
            _animator.SetBool(Attack2, false);
            _animator.SetBool(GotHitParameter, false);
        }
    }
}
