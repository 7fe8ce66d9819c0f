namespace Gloomhold.Game.Art;

/// <summary>The generated meshes of the game's art, one recipe each. Each is built to the size of its
/// <see cref="MeshRenderer"/>, centred on its object with its base at the object's height.</summary>
public enum MeshKind
{
    /// <summary>A plain box.</summary>
    Box,
    /// <summary>Floor tiles: a thin slab with a tile pattern; size X by Z, Y is the thickness.</summary>
    Floor,
    /// <summary>A stone wall with a plinth and a coping.</summary>
    Wall,
    /// <summary>A round pillar with a base and a capital.</summary>
    Pillar,
    /// <summary>A corridor's floor slab, narrower tiles.</summary>
    Corridor,
    /// <summary>A door frame: two posts and a lintel around the opening (size = the opening).</summary>
    DoorFrame,
    /// <summary>A door leaf: planks with iron bands.</summary>
    DoorLeaf,
    /// <summary>A wooden chest with a lid and a lock.</summary>
    Chest,
    /// <summary>A chest's body without its lid: planks, a rim and the lock plate.</summary>
    ChestBody,
    /// <summary>A chest's rounded lid, hinged at its back edge (the object's origin is the hinge's middle).</summary>
    ChestLid,
    /// <summary>The bands round a chest's body, and its corner fittings.</summary>
    ChestBands,
    /// <summary>A small skull ornament facing +Z.</summary>
    Skull,
    /// <summary>A cluster of glowing crystals.</summary>
    Crystal,
    /// <summary>A small heap of coins.</summary>
    GoldPile,
    /// <summary>A flat glowing ring on the floor with standing stones.</summary>
    TeleporterRing,
    /// <summary>A glowing patch of burning floor.</summary>
    FireFloor,
    /// <summary>A wall torch: bracket, stick and flame.</summary>
    Torch,
    /// <summary>A small flat disc that marks a spot (spawn points in the test scenes).</summary>
    Marker,
}
