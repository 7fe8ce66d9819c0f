using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>What a <see cref="WindowedList"/> shows: the owner of the items fills a row with one of them.</summary>
public interface IListRows
{
    /// <summary>Fills <paramref name="row"/>, one of the list's row objects, shown, with item
    /// <paramref name="item"/> (0 to the list's count less one).</summary>
    void FillRow(SceneObject row, int item);
}
