namespace Gloomhold.Game.Art;

/// <summary>Says what a figure shows of the blow it is winding up to; the figure asks each time it is
/// drawn.</summary>
public interface ITelegraph
{
    Telegraph Now { get; }
}
