namespace Sentinel.Content.Population;

/// <summary>How many cars drive the town's lanes and how many people walk its sidewalks.</summary>
public sealed record PopulationPlan(int Cars, int Pedestrians)
{
    /// <summary>What every level gets.</summary>
    public static readonly PopulationPlan Town = new(30, 40);

    /// <summary>People kept up round each spawn point.</summary>
    public const int PedestriansPerPoint = 4;

    /// <summary>The plan with every count multiplied by <paramref name="factor"/>.</summary>
    public PopulationPlan Times(int factor) => new(Cars * factor, Pedestrians * factor);
}
