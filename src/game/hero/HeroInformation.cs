using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Hero;

public sealed class HeroInformation : Component
{
    public static PlayerClass? player;

    internal static void ResetStatics() => player = null;
}
