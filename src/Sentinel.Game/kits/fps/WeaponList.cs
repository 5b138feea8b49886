using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Fps;

/// <summary>
/// The weapon list: the weapon objects in order (0 is the empty hands), one active at a time. A switch
/// shows the new weapon at once and reports <see cref="switching"/> for <see cref="switchTime"/>. A
/// grenade request throws the grenade weapon off-hand and returns to the weapon held before.
/// </summary>
public sealed class WeaponList : Component
{
    public const float DefaultSwitchTime = 0.87f;

    public GameObject[] weapons = [];
    /// <summary>Index of the grenade weapon in <see cref="weapons"/>; −1 when there is none.</summary>
    public int grenadeWeaponIndex = -1;
    public int firstWeaponIndex = 1;
    public float switchTime = DefaultSwitchTime;

    public int currentWeapon = -1;
    public bool switching;
    public float switchStartTime = -8f;
    /// <summary>Stamped by the weapon when its sprint pose changes.</summary>
    public float sprintSwitchTime;

    // The off-hand throw's flags: the grenade weapon reads and sets them.
    public bool offhandThrowActive, pullGrenade, grenadeThrown;
    private int _weaponBeforeGrenade = -1;

    /// <summary>Raised with the new weapon after every switch.</summary>
    public event Action<GameObject>? Selected;

    public GameObject? Current => currentWeapon >= 0 && currentWeapon < weapons.Length ? weapons[currentWeapon] : null;

    protected override void Start()
    {
        foreach (var weapon in weapons)
        {
            weapon.SetActive(false);
        }
        Select(firstWeaponIndex, offhand: false);
    }

    protected override void Update()
    {
        switching = Time.GameTime < switchStartTime + switchTime;
        if (grenadeThrown)
        {
            grenadeThrown = offhandThrowActive = pullGrenade = false;
            Select(_weaponBeforeGrenade, offhand: false);
        }
    }

    /// <summary>Selects the weapon at the index when it exists and is not the current one.</summary>
    public bool RequestSelect(int index)
    {
        if (index < 0 || index >= weapons.Length || index == currentWeapon || index == grenadeWeaponIndex || offhandThrowActive)
        {
            return false;
        }
        Select(index, offhand: false);
        return true;
    }

    /// <summary>Starts an off-hand throw when not already pulling and the grenade weapon has something left.</summary>
    public bool RequestGrenade()
    {
        if (pullGrenade || offhandThrowActive || grenadeWeaponIndex < 0 || currentWeapon == grenadeWeaponIndex
            || weapons[grenadeWeaponIndex].GetComponent<IFpsWeapon>() is not { HasAmmo: true })
        {
            return false;
        }
        _weaponBeforeGrenade = currentWeapon;
        Select(grenadeWeaponIndex, offhand: true);
        offhandThrowActive = pullGrenade = true;
        return true;
    }

    private void Select(int index, bool offhand)
    {
        if (index < 0 || index >= weapons.Length)
        {
            return;
        }
        Current?.SetActive(false);
        currentWeapon = index;
        switchStartTime = Time.GameTime;
        switching = true;
        offhandThrowActive = offhand;
        var weapon = weapons[index];
        weapon.SetActive(true);
        weapon.GetComponent<IFpsWeapon>()?.InitializeWeapon();
        Selected?.Invoke(weapon);
    }
}
