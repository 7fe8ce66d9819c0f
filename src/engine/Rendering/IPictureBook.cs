using Gloomhold.Engine.Widgets;

namespace Gloomhold.Engine.Rendering;

/// <summary>The recipes of the named pictures that images show (<see cref="Image.Picture"/>): the game
/// keeps them, the renderer paints with them.</summary>
public interface IPictureBook
{
    /// <summary>Whether there is a recipe for <paramref name="name"/>.</summary>
    bool Knows(string name);

    /// <summary>Paints picture <paramref name="name"/> into <paramref name="r"/> (screen pixels), tinted by
    /// <paramref name="tint"/>; false, painting nothing, when there is no recipe for it.</summary>
    bool Paint(string name, RectF r, Rgba tint, IPainter painter);
}
