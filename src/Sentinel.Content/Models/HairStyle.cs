namespace Sentinel.Content.Models;

/// <summary>How a bare head's hair is cut (headwear hides it).</summary>
public enum HairStyle
{
    Short,
    Quiff,
    Bald,
    Long,
    Ponytail,
    Bun,
}
