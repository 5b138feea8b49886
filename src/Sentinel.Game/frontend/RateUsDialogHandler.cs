/*
 * Counts activations of its object in stored preferences and opens the rating dialog on even
 * counts. OnEnable seeds missing keys, stops if the prompt has been switched off, then tests the
 * count and stores it raised by one; Dislike sets the off switch.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// Shows the rating prompt on every second activation (the first shows nothing) until the player
/// dislikes it or rates the game.
/// </summary>
public sealed class RateUsDialogHandler : Component
{
    public Transform? _rateUsDialog;
    public int ratevalue;

    protected override void OnEnable()
    {
        StoreDefault(MyPlayerPrefs.ShouldShowDialog, 1);
        StoreDefault(MyPlayerPrefs.CurrentStatus, 1);
        StoreDefault(MyPlayerPrefs.ShouldShowRateUsDialog, 0);
        // Non-zero means suppressed, despite the key's name; the count then stands still too.
        if (Prefs.GetInt(MyPlayerPrefs.ShouldShowRateUsDialog) != 0)
        {
            return;
        }
        ratevalue = Prefs.GetInt(MyPlayerPrefs.CurrentStatus, 1);
        // The count starts at 1: the first activation stores 2, the second shows the dialog and
        // stores 3.
        if (ratevalue % 2 == 0)
        {
            _rateUsDialog?.GameObject.SetActive(true);
        }
        Prefs.SetInt(MyPlayerPrefs.CurrentStatus, ratevalue + 1);
    }

    public void Dislike()
    {
        Prefs.SetInt(MyPlayerPrefs.ShouldShowRateUsDialog, 1);
        _rateUsDialog?.GameObject.SetActive(false);
    }

    private static void StoreDefault(string key, int value)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, value);
        }
    }
}
