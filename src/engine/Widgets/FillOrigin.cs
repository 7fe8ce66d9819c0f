namespace Gloomhold.Engine.Widgets;

/// <summary>The edge of a radial fill's circle where the wedge starts.</summary>
public enum FillOrigin
{
    Top,
    Right,
    Bottom,
    Left,
}
