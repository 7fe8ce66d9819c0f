namespace Gloomhold.Engine.Physics;

/// <summary>What a <see cref="BroadGrid"/> query hands each candidate to (a struct, so no garbage).</summary>
internal interface IGridVisitor
{
    void Visit(int index);
}
