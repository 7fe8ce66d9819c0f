using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>Says that the solid on its object shows as another object's drawing: a shut door's bar as
/// its leaf, a door's trim as its frame. The camera's sight checks weigh that drawing when the solid
/// stands between the camera and the hero; a solid without a cover shows as its own object's.</summary>
public sealed class SightCover : Component
{
    /// <summary>What the player sees where the solid is.</summary>
    public PartsRenderer? drawing;
}
