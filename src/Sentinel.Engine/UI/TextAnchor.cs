namespace Sentinel.Engine.UI;

/// <summary>Where a text's lines sit inside its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>An edge drawn behind a text's letters so it reads on any background.</summary>
public enum TextEffect { None, Shadow, Outline }
