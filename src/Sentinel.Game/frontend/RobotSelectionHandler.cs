/*
 * Drives a carousel of robots in which currentRobot picks the sprite, stat bars, price and lock on
 * show. Each change of robot ends in Refresh, which redraws the screen from the stat arrays and
 * from Progress, the source of both coins and ownership. Buying runs from BuyClicked through the
 * confirmation dialogue to YesClicked, which spends the coins and records the robot as owned.
 * Video coins take a separate path: a request sets a pending flag, and the completion event pays
 * only while that flag is set.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// The robot selection: browse robots 0 to 2 with their stat bars and prices, get robots free by
/// progress or buy them with coins, and select the owned one to play. The watch-video button earns
/// coins through a rewarded video.
/// </summary>
public sealed class RobotSelectionHandler : Component
{
    public GameObject[] robotSprites = [];
    public float[] staminaDetails = [];
    public float[] healthDetails = [];
    public float[] energyDetails = [];
    public float[] powerDetails = [];
    public int[] costDetails = [];

    /// <summary>Lock overlay of robot i + 1 at index i; it holds the buy button.</summary>
    public GameObject[] locks = [];

    public Image? stamina, health, energy, power;
    public Text? cost;
    public int totalCoins;
    public Text? totalCoinsText;
    public GameObject? selectButton, rightArrow, leftArrow, selectedImage;
    public GameObject? confirmationDialogue, purchaseSuccessfulDialogue, notEnoughCoinsDialogue;

    /// <summary>Where the back button returns to.</summary>
    public GameObject? previousScreen;

    /// <summary>
    /// Index into the sprite, stat and price arrays. Its bounds rest on ManageArrowButtons hiding
    /// the arrow at either end, as ArrowClicked does not check them.
    /// </summary>
    private int currentRobot;
    private bool _coinsVideoPending;

    public int CurrentRobot => currentRobot;

    protected override void Start() => Progress.GrantRobotsByProgress();

    protected override void OnEnable()
    {
        Progress.GrantRobotsByProgress();
        // Paired with the removal in OnDisable, so each showing of the screen has one subscription
        // and a completed video pays once.
        HouseAds.RewardedVideoCompleted += OnVideoCompleted;
        currentRobot = 0;
        foreach (var sprite in robotSprites)
        {
            sprite.SetActive(false);
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        HouseAds.RewardedVideoCompleted -= OnVideoCompleted;
        // Leaving the screen drops the request, so a video that completes afterwards pays nothing
        // through this handler.
        _coinsVideoPending = false;
    }

    public void ArrowClicked(bool isLeft)
    {
        Click();
        // Refresh only switches on the new robot's sprite and touches only that robot's lock, so
        // the old ones must be hidden before the index moves.
        foreach (var overlay in locks)
        {
            overlay.SetActive(false);
        }
        if (currentRobot < robotSprites.Length)
        {
            robotSprites[currentRobot].SetActive(false);
        }
        currentRobot += isLeft ? -1 : 1;
        Refresh();
    }

    public void SelectClicked()
    {
        Click();
        // Only stores the choice; SkinPreview reads this key the next time it is enabled.
        Prefs.SetInt(MyPlayerPrefs.SkinKey, currentRobot);
    }

    public void BuyClicked()
    {
        Click();
        confirmationDialogue?.SetActive(true);
    }

    public void NoClicked()
    {
        Click();
        confirmationDialogue?.SetActive(false);
    }

    public void YesClicked()
    {
        Click();
        confirmationDialogue?.SetActive(false);
        if (currentRobot is < 1 or > 3)
        {
            return;
        }
        // The spend is also the affordability check: when it fails, ownership stays unwritten and
        // the confirmation gives way to the not-enough-coins dialogue.
        if (!Progress.TrySpendCoins(Price(currentRobot)))
        {
            notEnoughCoinsDialogue?.SetActive(true);
            return;
        }
        // Stored before SwitchButtons, which asks Progress again who is owned in order to swap the
        // lock for the select button.
        Prefs.SetInt(MyPlayerPrefs.RobotKey(currentRobot), 1);
        SetTotalCoins();
        SwitchButtons(currentRobot);
        purchaseSuccessfulDialogue?.SetActive(true);
    }

    public void OkButtonClicked(bool isNotEnoughCoinsDialogue)
    {
        Click();
        (isNotEnoughCoinsDialogue ? notEnoughCoinsDialogue : purchaseSuccessfulDialogue)?.SetActive(false);
    }

    /// <summary>Asks for a rewarded video whose completion pays the coins.</summary>
    public void watchVideoToGetCoins()
    {
        Click();
        GameConstants.addCoins = true;
        _coinsVideoPending = true;
        AdsUtility.showRewardedVideo();
    }

    public void AddCoinsForWatchVideo()
    {
        Log.Info("Adding Coins");
        Progress.AddCoins(Progress.VideoCoins);
        SetTotalCoins();
    }

    public void BackButtonClicked()
    {
        Click();
        previousScreen?.SetActive(true);
        GameObject.SetActive(false);
    }

    private void OnVideoCompleted()
    {
        // The event is not tied to this screen's request, so the flag filters out other videos;
        // clearing it first limits each request to one payment.
        if (_coinsVideoPending)
        {
            _coinsVideoPending = false;
            AddCoinsForWatchVideo();
        }
    }

    private void Refresh()
    {
        SetTotalCoins();
        ShowDetailsofGun(currentRobot);
        SwitchButtons(currentRobot);
        ManageArrowButtons();
    }

    private void SetTotalCoins()
    {
        // A copy for display; call this after every change to the balance, or the text goes stale.
        totalCoins = Progress.Coins;
        if (totalCoinsText is not null)
        {
            totalCoinsText.Value = totalCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void ShowDetailsofGun(int robot)
    {
        if (robot < robotSprites.Length)
        {
            robotSprites[robot].SetActive(true);
        }
        Fill(stamina, staminaDetails, robot);
        Fill(health, healthDetails, robot);
        Fill(energy, energyDetails, robot);
        Fill(power, powerDetails, robot);
        if (cost is not null)
        {
            cost.Value = Price(robot).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void SwitchButtons(int robot)
    {
        var owned = Progress.IsRobotOwned(robot);
        selectButton?.SetActive(owned);
        selectedImage?.SetActive(owned);
        // Robot 0 has no lock, and the others sit one place lower: robot 2 uses locks[1].
        if (robot >= 1 && robot - 1 < locks.Length)
        {
            locks[robot - 1].SetActive(!owned);
        }
    }

    private void ManageArrowButtons()
    {
        // Right shows on robots 0 and 1, left on 1 and 2, which keeps browsing within 0 to 2.
        rightArrow?.SetActive(currentRobot is 0 or 1);
        leftArrow?.SetActive(currentRobot is 1 or 2);
    }

    /// <summary>
    /// A robot beyond the end of the price list costs 0.
    /// </summary>
    private int Price(int robot) => robot < costDetails.Length ? costDetails[robot] : 0;

    private static void Fill(Image? bar, float[] values, int robot)
    {
        // Without a value for this robot the bar keeps its previous fill.
        if (bar is not null && robot < values.Length)
        {
            bar.FillAmount = values[robot];
        }
    }

    private static void Click() => SoundManager.instance?.PlayButtonClickSound();
}
