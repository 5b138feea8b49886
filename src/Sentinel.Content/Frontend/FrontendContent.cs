/*
 * Registers the default web addresses and fills the list of house promotions. The addresses are
 * set again on each call, while the promotions are added only to an empty list, so calling
 * Register twice does not double them.
 */
using System.Drawing;
using Sentinel.Game.Frontend;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.Kits.Browser;

namespace Sentinel.Content.Frontend;

/// <summary>
/// The front end's settings: the house promotions the ads service shows, and the default web
/// addresses (this project's own placeholder pages; a links.json in the data folder overrides them).
/// </summary>
internal static class FrontendContent
{
    public static void Register()
    {
        WebLinks.SetDefault(LinkNames.PrivacyPolicy, "https://sentinel-game.example.org/privacy");
        WebLinks.SetDefault(LinkNames.TermsAndConditions, "https://sentinel-game.example.org/terms");
        WebLinks.SetDefault(LinkNames.StorePage, "https://sentinel-game.example.org/store");
        WebLinks.SetDefault(LinkNames.DeveloperPage, "https://sentinel-game.example.org/games");
        WebLinks.SetDefault(LinkNames.Facebook, "https://sentinel-game.example.org/social/facebook");
        WebLinks.SetDefault(LinkNames.YouTube, "https://sentinel-game.example.org/social/youtube");
        WebLinks.SetDefault(LinkNames.Twitter, "https://sentinel-game.example.org/social/twitter");

        // The guard looks at the whole list: if it already holds even one promotion, none of these
        // four is added.
        if (HouseAds.Promotions.Count == 0)
        {
            HouseAds.Promotions.Add(new Promotion("KORVATH MK II", "Crimson armour, heavier punches. Unlock it in the robot bay!", Color.FromArgb(255, 150, 30, 36)));
            HouseAds.Promotions.Add(new Promotion("CONTRACTS", "Ten contract missions: waves of robots, no timer.", Color.FromArgb(255, 28, 70, 140)));
            // The level numbers here and the mission count above are plain text, so they need
            // editing by hand when the levels change. The colour is the one that fills the screen
            // behind the promotion.
            HouseAds.Promotions.Add(new Promotion("JET STRIKE", "Levels 2, 3 and 7: take to the sky in the Sentinel jet.", Color.FromArgb(255, 30, 110, 90)));
            HouseAds.Promotions.Add(new Promotion("KORVATH STEALTH", "Dark plating, green glow, full power bars. The city's last line.", Color.FromArgb(255, 40, 60, 50)));
        }
    }
}
