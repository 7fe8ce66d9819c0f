using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Scenes.Visual;

/// <summary>The game with the hero menu open on a hero who has something on every page: for looking
/// at the pages (the tabs work with the mouse and <c>--input</c> clicks).</summary>
public static class HeroMenuScene
{
    public static void Build(Scene scene)
    {
        GameScene.Build(scene);
        var catalogue = scene.Find("GameManager")?.GetComponent<ItemDataManager>()?.catalogue
            ?? throw new InvalidOperationException("The game scene has no item catalogue.");
        scene.Create("MenuHero").AddComponent(new MenuHero { catalogue = catalogue });
    }
}
