using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Hud;

/// <summary>
/// The minimap: the robot (the object tagged "Player") sits at the centre facing up, and every
/// active <see cref="MinimapMarker"/> shows as a dot where it lies around it; a marker beyond the
/// map's reach is held on the rim in its direction.
/// </summary>
public sealed class Minimap : Component
{
    public const string PlayerTag = Combat.Tags.Player;

    /// <summary>The dots' parent, centred on the map.</summary>
    public RectTransform? markerLayer;
    public Sprite? dotSprite;

    /// <summary>World metres from the centre to the rim.</summary>
    public float worldRadius = 150f;

    /// <summary>Canvas units from the centre to the rim.</summary>
    public float mapRadius = 80f;
    public float dotSize = 16f;

    /// <summary>A round map clamps far markers to a circle; a square one to its edges.</summary>
    public bool round = true;

    // The player is looked for again at most this often while it is missing (a tree search each frame costs).
    private const float SearchSeconds = 0.5f;

    private readonly List<Image> _dots = [];
    private Transform? _player;
    private float _nextSearch;

    protected override void LateUpdate()
    {
        var markers = MinimapMarker.Active;
        var player = Player();
        var shown = player is null ? 0 : markers.Count;
        for (var i = 0; i < shown; i++)
        {
            var dot = Dot(i);
            dot.RectTransform.AnchoredPosition = MapPosition(player!, markers[i].Transform.Position);
            dot.Color = markers[i].color;
            dot.Enabled = true;
        }
        for (var i = shown; i < _dots.Count; i++)
        {
            _dots[i].Enabled = false;
        }
    }

    /// <summary>Where a world position shows on the map, in canvas units from its centre (y down), forward up.</summary>
    public Vector2 MapPosition(Transform player, Vector3 world)
    {
        var forward = player.Forward;
        var heading = new Vector2(forward.X, forward.Z);
        heading = heading.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(heading);
        var offset = world - player.Position;
        var flat = new Vector2(offset.X, offset.Z);
        var right = new Vector2(heading.Y, -heading.X);
        var scale = mapRadius / MathF.Max(1e-3f, worldRadius);
        var onMap = new Vector2(Vector2.Dot(flat, right), -Vector2.Dot(flat, heading)) * scale;
        var reach = round ? onMap.Length() : MathF.Max(MathF.Abs(onMap.X), MathF.Abs(onMap.Y));
        return reach > mapRadius ? onMap * (mapRadius / reach) : onMap;
    }

    private Transform? Player()
    {
        var lost = _player is null || !_player.GameObject.IsAlive() || !_player.GameObject.ActiveInHierarchy;
        if (lost && Time.UnscaledTime >= _nextSearch)
        {
            _nextSearch = Time.UnscaledTime + SearchSeconds;
            _player = GameObject.FindWithTag(PlayerTag)?.Transform;
        }
        else if (lost)
        {
            _player = null;
        }
        return _player;
    }

    private Image Dot(int index)
    {
        while (_dots.Count <= index)
        {
            var rect = (markerLayer ?? GetComponent<RectTransform>()!).CreateChild("Marker");
            rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(dotSize), new Vector2(0.5f, 0.5f));
            var image = rect.GameObject.AddComponent<Image>();
            image.Sprite = dotSprite;
            image.RaycastTarget = false;
            _dots.Add(image);
        }
        return _dots[index];
    }
}
