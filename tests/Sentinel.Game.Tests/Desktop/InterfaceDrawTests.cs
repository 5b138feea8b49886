using System.Globalization;
using System.Text.RegularExpressions;

namespace Sentinel.Game.Tests.Desktop;

public sealed partial class InterfaceDrawTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sentinel-interface-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void In_a_window_the_showcase_HUD_with_its_icons_panels_and_texts_goes_to_the_GPU_in_one_draw_a_frame()
    {
        var (exitCode, output) = DesktopProgram.Run("--data-dir", _folder, "--scene", "showcase", "--mute", "--bench-render", "2");

        Assert.True(exitCode == 0, output);
        var line = HudLine().Match(output);
        Assert.True(line.Success, output);
        // Every sprite and glyph shares the atlas's first page, so nothing in the run switches texture.
        Assert.Equal(1.0, double.Parse(line.Groups["draws"].Value, CultureInfo.InvariantCulture));
        // The showcase shows the whole HUD: hundreds of quads, not an empty frame that trivially takes one draw.
        Assert.True(int.Parse(line.Groups["quads"].Value, CultureInfo.InvariantCulture) > 200, line.Value);
    }

    [GeneratedRegex(@"hud: [0-9.]+ ms issuing the interface, (?<draws>[0-9.]+) draw calls, (?<quads>[0-9]+) quads")]
    private static partial Regex HudLine();
}
