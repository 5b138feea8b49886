using System.Drawing;

namespace Sentinel.Content.Ui;

/// <summary>One shape of an icon in its colour; an icon is its layers painted in order over a soft shadow.</summary>
public readonly record struct IconLayer(Shape Shape, Color Colour)
{
    public static IconLayer White(Shape shape) => new(shape, Color.White);
}
