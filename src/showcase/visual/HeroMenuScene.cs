using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Showcase.Visual;

/// <summary>The game with a hero who has something on every page of the hero menu (I opens it): for
/// looking at the pages and for scripted clicks on them (<c>--input</c>).</summary>
public static class HeroMenuScene
{
    public static void Build(Scene scene)
    {
        var catalogue = GameScene.Build(scene, training: false);
        scene.Create("MenuHero").AddComponent(new MenuHero { catalogue = catalogue });
    }
}
