/*
 * Covers the script commands that reach beyond controls and input: pref, goto and dump-state. Each
 * test builds a small scene through ScriptHarness, steps it, and then inspects the settings store,
 * the player's position, a trigger counter or the JSON file written. The private types at the end
 * serve as goto targets and as sample state for the dump. Registering state types changes a static
 * list, so the dump test must undo it.
 */
using System.Numerics;
using System.Text.Json;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Tests.Automation;

public sealed class WorldCommandTests : IDisposable
{
    /// <summary>
    /// Only a path at this point. The folder comes into being when a dump is written to it, so
    /// Dispose first checks that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sentinel-automation-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Pref_writes_typed_values_to_the_store()
    {
        using var harness = new ScriptHarness(
            """
            at 0 pref Coins int -250
            at 0 pref Volume float 0.75
            at 0 pref PlayerName string Robo the Great
            """,
            static () => { });

        harness.RunFrames(1);

        // The entries are expected in name order, not in the order the script wrote them, so
        // PlayerName comes before Volume.
        Assert.Equal(
            [
                new("Coins", SettingValue.FromInt(-250)),
                new("PlayerName", SettingValue.FromString("Robo the Great")),
                new KeyValuePair<string, SettingValue>("Volume", SettingValue.FromFloat(0.75f)),
            ],
            harness.Host.Settings.Entries);
    }

    [Theory]
    [InlineData("Hospital", 30f)]
    [InlineData("Marker", 60f)]
    public void Goto_puts_the_player_at_the_named_object_or_at_the_first_carrier_of_the_named_component(string target, float x)
    {
        GameObject player = null!;
        using var harness = new ScriptHarness($"at 0 goto {target}", () =>
        {
            // Goto finds what to move by this tag, not by the object's name.
            player = new GameObject("Hero") { Tag = "Player" };
            new GameObject("Hospital").Transform.Position = new Vector3(30, 0, 5);
            // The inactive object and the disabled component below are created before PickUp and
            // stay at the origin. Choosing either for "Marker" would put the player at x = 0
            // instead of 60.
            var hidden = new GameObject("HiddenPickUp");
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
            var disabled = new GameObject("DisabledPickUp").AddComponent<Marker>();
            disabled.Enabled = false;
            var pickUp = new GameObject("PickUp");
            pickUp.AddComponent<Marker>();
            pickUp.Transform.Position = new Vector3(60, 0, 5);
        });

        harness.RunFrames(1);

        Assert.Null(harness.Runner.Failure);
        Assert.Equal(new Vector3(x, 0, 5), player.Transform.Position);
    }

    [Fact]
    public void Goto_onto_a_trigger_zone_makes_the_zone_hear_the_player_enter_once()
    {
        SpotZone zone = null!;
        using var harness = new ScriptHarness("at 0.5 goto SpotZone", () =>
        {
            var player = new GameObject("Hero") { Tag = "Player" };
            // Starts 40 units away along x, clear of the zone, so that the only entry is the one
            // goto causes.
            player.Transform.Position = new Vector3(0, 1, 0);
            player.AddComponent<CapsuleCollider>().Height = 2f;
            // Without gravity the player stays where goto puts him and cannot fall out of the zone
            // during the remaining frames.
            player.AddComponent<Rigidbody>().UseGravity = false;
            var spot = new GameObject("Spot");
            spot.Transform.Position = new Vector3(40, 1, 12);
            var area = spot.AddComponent<BoxCollider>();
            // Centred on x = 40, the box spans 38.5 to 41.5, so the player arrives in the middle
            // of it.
            area.Size = new Vector3(3, 3, 3);
            area.IsTrigger = true;
            zone = spot.AddComponent<SpotZone>();
        });

        // 20 frames are about 0.33 s, before the command at 0.5 s. The next 20 reach frame 40 and
        // leave some ten frames of overlap, in which the count must not rise again.
        harness.RunFrames(20);
        Assert.Equal(0, zone.Entered);
        harness.RunFrames(20);

        Assert.Null(harness.Runner.Failure);
        Assert.Equal(1, zone.Entered);
    }

    [Fact]
    public void Dump_state_writes_registered_statics_settings_scene_time_scale_and_active_roots()
    {
        // Neither level of the folder exists yet, so the command has to create both.
        var path = Path.Combine(_folder, "nested", "state.json");
        using var harness = new ScriptHarness(
            $"""
            at 0 pref Coins int 12
            at 0 pref Volume float 0.5
            at 0 pref PlayerName string Robo
            at 0 dump-state {path}
            """,
            static () =>
            {
                new GameObject("Menu");
                new GameObject("Hud").SetActive(false);
                new GameObject("City");
            });
        ScriptRunner.StateTypes.Add(typeof(GameState));
        try
        {
            // Set after the harness has built the host and before the frame that writes the dump,
            // so that the file shows this value.
            Time.TimeScale = 0.5f;
            harness.RunFrames(1);
        }
        finally
        {
            // StateTypes is static and shared by all runners; the entry must go even if the frame
            // throws, or later dumps would include it.
            ScriptRunner.StateTypes.Remove(typeof(GameState));
        }

        using var dump = JsonDocument.Parse(File.ReadAllText(path));
        var root = dump.RootElement;
        var state = root.GetProperty("state").GetProperty(nameof(GameState));
        Assert.Equal(6, state.GetProperty(nameof(GameState.Level)).GetInt32());
        Assert.Equal(0.5f, state.GetProperty(nameof(GameState.Health)).GetSingle());
        Assert.True(state.GetProperty(nameof(GameState.IsPaused)).GetBoolean());
        // Enums are written by name, lists as arrays and vectors as text.
        Assert.Equal("Jet", state.GetProperty(nameof(GameState.Mode)).GetString());
        Assert.Equal([1, 3], state.GetProperty(nameof(GameState.Stars)).EnumerateArray().Select(star => star.GetInt32()));
        Assert.Equal("<1, 2, 3>", state.GetProperty(nameof(GameState.Spawn)).GetString());
        Assert.Equal("Robo", state.GetProperty(nameof(GameState.Name)).GetString());
        // A constant never changes, so it is no part of the state and must be missing from the
        // dump.
        Assert.False(state.TryGetProperty(nameof(GameState.MaxLevel), out _));

        var settings = root.GetProperty("settings");
        Assert.Equal(12, settings.GetProperty("Coins").GetInt32());
        Assert.Equal(0.5f, settings.GetProperty("Volume").GetSingle());
        Assert.Equal("Robo", settings.GetProperty("PlayerName").GetString());
        Assert.Equal("AutomationTest", root.GetProperty("scene").GetString());
        Assert.Equal(0.5f, root.GetProperty("timeScale").GetSingle());
        // The inactive Hud is left out and the others keep their order of creation.
        Assert.Equal(["Menu", "City"], root.GetProperty("activeObjects").EnumerateArray().Select(name => name.GetString()));
    }

    /// <summary>
    /// Needs no members, because goto matches it by its type name alone.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    private sealed class SpotZone : Component
    {
        public int Entered { get; private set; }

        /// <summary>
        /// Counts only entries by the tagged player, so other colliders cannot change the result.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("Player"))
            {
                Entered++;
            }
        }
    }

    private enum Mode { Robot, Jet }

    /// <summary>
    /// One member of each kind the dump has to deal with: a constant, plain fields, a settable
    /// property and a read-only one. The values are repeated in the assertions, so change both
    /// together.
    /// </summary>
    private static class GameState
    {
        public const int MaxLevel = 20;
        public static int Level = 6;
        public static bool IsPaused = true;
        public static Mode Mode = Mode.Jet;
        public static List<int> Stars = [1, 3];
        public static Vector3 Spawn = new(1, 2, 3);

        public static float Health { get; set; } = 0.5f;

        public static string Name => "Robo";
    }
}
