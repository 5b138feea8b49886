/*
 * Names the vehicle kinds by which CarModel picks shape, colours and markings.
 */
namespace Sentinel.Content.Models;

public enum CarKind
{
    Sedan,
    Van,
    PoliceCar,
    Ambulance,
    Bus,
    ArmouredVan,
}
