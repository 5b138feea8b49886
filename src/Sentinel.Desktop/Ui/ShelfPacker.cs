namespace Sentinel.Desktop.Ui;

/// <summary>
/// Places rectangles on a square page in shelves (rows as tall as their first rectangle), each
/// rectangle snapped to a grid so that it covers whole texels of the page's smaller mip levels.
/// A rectangle goes on the lowest shelf it fits, else on a new shelf below the last.
/// </summary>
internal sealed class ShelfPacker(int size, int grid)
{
    private readonly List<Shelf> _shelves = [];
    private int _bottom;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        width = Snap(width);
        height = Snap(height);
        x = y = 0;
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height >= height && shelf.Used + width <= size && (best < 0 || shelf.Height < _shelves[best].Height))
            {
                best = i;
            }
        }
        if (best < 0)
        {
            if (width > size || _bottom + height > size)
            {
                return false;
            }
            _shelves.Add(new Shelf(_bottom, height, 0));
            _bottom += height;
            best = _shelves.Count - 1;
        }
        var chosen = _shelves[best];
        x = chosen.Used;
        y = chosen.Top;
        _shelves[best] = chosen with { Used = chosen.Used + width };
        return true;
    }

    private int Snap(int length) => (length + grid - 1) / grid * grid;

    private readonly record struct Shelf(int Top, int Height, int Used);
}
