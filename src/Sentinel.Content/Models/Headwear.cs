/*
 * Lists what a HumanoidLook can wear on its head, None by default.
 */
namespace Sentinel.Content.Models;

public enum Headwear
{
    None,
    Cap,
    PoliceCap,
    Beanie,
    Hood,
}
