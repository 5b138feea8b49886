namespace Sentinel.Game.Kits.Ads;

/// <summary>A rewarded promotion on screen: what it shows and when its countdown ends.</summary>
public sealed class RewardedVideo
{
    internal RewardedVideo(int placement, Promotion promotion, double endsAt)
    {
        Placement = placement;
        Promotion = promotion;
        EndsAt = endsAt;
    }

    public int Placement { get; }

    public Promotion Promotion { get; }

    internal double EndsAt { get; }

    /// <summary>Whole seconds left on the countdown, as the overlay shows them.</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0.0, EndsAt - HouseAds.Now));
}
