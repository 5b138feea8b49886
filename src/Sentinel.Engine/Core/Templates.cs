using System.Diagnostics.CodeAnalysis;

namespace Sentinel.Engine.Core;

/// <summary>The registry of templates by name, for content that refers to a template by its name.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> _byName = new(StringComparer.Ordinal);

    public static Template Register(string name, Func<GameObject> build)
    {
        var template = new Template(name, build);
        _byName[name] = template;
        return template;
    }

    public static bool TryGet(string name, [NotNullWhen(true)] out Template? template) =>
        _byName.TryGetValue(name, out template);
}
