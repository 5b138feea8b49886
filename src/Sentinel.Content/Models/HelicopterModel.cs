using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>An enemy gunship: the mount's airframe in olive with black rotors and red lights.</summary>
public static class HelicopterModel
{
    public static JetModel Build(string name, Transform? parent = null) =>
        JetModel.Build(name, [Palette.Paint(0x4B5320), Palette.Paint(0x1E1E1E), Palette.Paint(0x141414), Palette.Paint(0x20262B), Palette.Glow(0xFF1744)], parent);
}
