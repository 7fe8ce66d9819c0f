using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Scenes.Visual;

/// <summary>The game with a hero who has something on every page of the hero menu (I opens it): for
/// looking at the pages and for scripted clicks on them (<c>--input</c>).</summary>
public static class HeroMenuScene
{
    public static void Build(Scene scene)
    {
        GameScene.Build(scene, training: false);
        var catalogue = scene.Find("GameManager")?.GetComponent<ItemDataManager>()?.catalogue
            ?? throw new InvalidOperationException("The game scene has no item catalogue.");
        scene.Create("MenuHero").AddComponent(new MenuHero { catalogue = catalogue });
    }
}
