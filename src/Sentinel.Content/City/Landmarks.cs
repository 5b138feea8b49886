using System.Numerics;

namespace Sentinel.Content.City;

/// <summary>
/// The named places level content refers to. Each stands on its own block; its door is on the
/// sidewalk of the block's south face, where rescues end and actors gather.
/// </summary>
public static class Landmarks
{
    public static readonly Landmark Hospital = new("Hospital", 2, 1);
    public static readonly Landmark PoliceStation = new("PoliceStation", -1, 2);
    public static readonly Landmark Bank = new("Bank", 0, 0);
    public static readonly Landmark OfficeTower = new("OfficeTower", 1, -1);
    public static readonly Landmark PetrolStation = new("PetrolStation", -3, 0);
    public static readonly Landmark BusStop = new("BusStop", -1, -2);
    public static readonly Landmark Warehouse = new("Warehouse", 3, -3);
    public static readonly Landmark Alley = new("Alley", -2, -1);
    public static readonly Landmark Rooftops = new("Rooftops", 0, 2);
    public static readonly Landmark Park = new("Park", -1, 0);
    public static readonly Landmark PrisonYard = new("PrisonYard", -4, -4);
    public static readonly Landmark Arena = new("Arena", 3, 3);

    public static IReadOnlyList<Landmark> All { get; } =
        [Hospital, PoliceStation, Bank, OfficeTower, PetrolStation, BusStop, Warehouse, Alley, Rooftops, Park, PrisonYard, Arena];
}

/// <summary>A named block of the town.</summary>
public sealed record Landmark(string Name, int Column, int Row)
{
    public Vector3 Centre => CityLayout.BlockCentre(Column, Row);

    public Vector3 Door => CityLayout.SouthDoor(Column, Row);
}
