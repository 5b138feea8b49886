using System.Drawing;

namespace Sentinel.Game.Kits.Ads;

/// <summary>One house advertisement: what a promotion video or an icon tile shows.</summary>
public sealed record Promotion(string Title, string Caption, Color Colour);
