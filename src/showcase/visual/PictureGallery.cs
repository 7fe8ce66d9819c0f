/*
 * Builds two separate pieces of UI under the given screen object: a dark strip holding a row of
 * pictures with small captions, and a larger bilingual line of text. It runs once while the scene
 * is built and leaves nothing to update.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Showcase.Visual;

/// <summary>A strip of every named picture with its name, and the same caption in Russian and English,
/// for the widgets scene.</summary>
public static class PictureGallery
{
    /// <summary>
    /// Each string serves as picture key, cell name and caption, so a spelling such as "helth" is a
    /// lookup key, not free text.
    /// </summary>
    public static readonly string[] Pictures =
    [
        "gold", "points", "level", "gem", "key", "skull", "star on", "star off",
        "fire", "ice", "electricity", "death", "attack", "helth", "armor", "accurcy", "miner", "jesus", "medal", "lucky",
        "sword", "sword fire", "sword ice", "sword electricity", "sword death",
    ];

    public static void Add(Scene scene, SceneObject screen)
    {
        var strip = scene.Create("pictures", screen);
        UiRect.Anchored(strip, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1240, 100));
        strip.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.45f) });
        for (var i = 0; i < Pictures.Length; i++)
        {
            var cell = scene.Create(Pictures[i], strip);
            // Cells step by 49: the 25th sits at 28 + 24 * 49 = 1204 in a strip 1240 wide, and a
            // 26th at 1253 would fall outside.
            UiRect.Anchored(cell, new Vector2(0, 0.5f), new Vector2(28 + i * 49, 10), new Vector2(42, 42));
            cell.AddComponent(new Image { Picture = Pictures[i] });
            var name = scene.Create("name", cell);
            UiRect.Anchored(name, new Vector2(0.5f, 0), new Vector2(0, -16), new Vector2(48, 20));
            // Long names such as "sword electricity" may shrink from size 9 to 5.
            name.AddComponent(new Text { Value = Pictures[i], FontSize = 9, ShrinkToFit = true, MinFontSize = 5, MaxFontSize = 9 });
        }
        var caption = scene.Create("languages", screen);
        UiRect.Anchored(caption, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(900, 44));
        caption.AddComponent(new Text
        {
            Value = "Сила, ловкость, удача — Ёж и щука / Strength, agility, luck",
            FontSize = 26,
            Color = new Rgba(1f, 0.9f, 0.6f),
        });
    }
}
