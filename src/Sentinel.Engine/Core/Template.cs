using System.Numerics;

namespace Sentinel.Engine.Core;

/// <summary>
/// A named factory for an object tree (a prefab). Each instance is built fresh, placed, and only
/// then activated, so every component sees its editor values and pose in Awake.
/// </summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        GameObject root;
        using (world.DeferActivation())
        {
            root = build();
            root.Transform.SetPositionAndRotation(position, rotation);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: true);
            }
        }
        return root;
    }
}
