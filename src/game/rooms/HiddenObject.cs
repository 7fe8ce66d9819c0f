using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;

namespace Gloomhold.Game.Rooms;

/// <summary>Makes its children invisible on its first frame: their meshes are no longer drawn, while
/// they keep their colliders and their place (an invisible barrier, a hidden marker).</summary>
public sealed class HiddenObject : Component
{
    protected override void FirstFrame()
    {
        foreach (var child in Owner.Children)
            if (child.GetComponent<MeshRenderer>() is { } mesh)
                mesh.Enabled = false;
    }
}
