namespace Gloomhold.Game.Art;

/// <summary>The characters the game's art assembles from unit shapes, each with its own silhouette.</summary>
public enum FigureKind
{
    Hero,
    Skeleton,
    Archer,
    /// <summary>The three monster variants (spawner members 2 to 4).</summary>
    Monster1,
    Monster2,
    Monster3,
    Lich,
    /// <summary>The four bosses (spawner members 6 to 9), drawn larger.</summary>
    Ogre,
    Golem,
    Mino,
    Ifrit,
    Demon,
    /// <summary>The stranger of the entrance hall who offers dialogues.</summary>
    Stranger,
    /// <summary>The bat that flies out of an unlucky chest.</summary>
    Bat,
}
