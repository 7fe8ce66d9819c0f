using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Loot;

/// <summary>
/// Builds the loot from <see cref="LootPlan"/>: "Loot" with the chest set and the crystal set (their
/// members standing at the spots of room <see cref="LootPlan.FirstRoom"/> until the hero's first room
/// entry places them) and the gold piles of the rooms; and the chests themselves, wooden or drop
/// chests, laid out as the chest expects: the three models at children 0 to 2 (each with its
/// animator and its hinged lid), the sparkle at 3, the coin burst at 4, the bat at 5, the gold heap at
/// 6 and the smoke at 7.
/// </summary>
public static class LootBuilder
{
    public const string LootName = "Loot";
    public const string ChestSetName = "chest set";
    public const string CrystalSetName = "crystal set";

    private static readonly AnimatorController Controller = LootPlan.ChestController();

    /// <summary>The loot of the dungeon's <paramref name="rooms"/>; the piles' labels float on
    /// <paramref name="gameUi"/>.</summary>
    public static SceneObject Build(Scene scene, SceneObject rooms, SceneObject gameUi, GameManagers managers)
    {
        var loot = scene.Create(LootName);
        var first = rooms.GetChild(LootPlan.FirstRoom);

        var chests = scene.Create(ChestSetName, loot);
        chests.AddComponent(new InstObject { isItem = true, crystall = false, audioManager = managers.Audio });
        var chestSpots = first.GetChild(SetEnemyRoom.ChestSpotsChild);
        for (var i = 0; i < LootPlan.ChestsInSet && i < chestSpots.ChildCount; i++)
        {
            var chest = BuildChest(scene, chests, $"chest {i}", ChestType.ChestWood, managers);
            chest.Position = chestSpots.GetChild(i).Position;
            chest.Rotation = chestSpots.GetChild(i).Rotation;
        }

        var crystals = scene.Create(CrystalSetName, loot);
        crystals.AddComponent(new InstObject { isItem = true, crystall = true, audioManager = managers.Audio });
        var crystalSpots = first.GetChild(SetEnemyRoom.CrystalSpotsChild);
        for (var i = 0; i < LootPlan.CrystalsInSet && i < crystalSpots.ChildCount; i++)
            BuildCrystal(scene, crystals, $"crystal {i}").Position = crystalSpots.GetChild(i).Position;

        var label = BuildGoldLabel();
        var piles = scene.Create("piles", loot);
        foreach (var room in LootPlan.PileRooms)
            BuildPile(scene, piles, $"gold pile {room}", label, gameUi).Position = rooms.GetChild(room).Position + LootPlan.PileSpot;
        return loot;
    }

    /// <summary>A chest of <paramref name="type"/> under <paramref name="parent"/>, working with
    /// <paramref name="managers"/>. A drop chest hides itself on its first frame.</summary>
    public static SceneObject BuildChest(Scene scene, SceneObject parent, string name, ChestType type, GameManagers managers)
    {
        var chest = scene.Create(name, parent);
        chest.Layer = GameLayers.Chests;
        chest.AddComponent(new SphereCollider { IsTrigger = true, Radius = LootPlan.ChestReach, Center = new Vector3(0, 0.5f, 0) });
        // The chest is solid to the hero, who kicks it from beside it (his reach is wider than the box).
        chest.AddComponent(new BoxCollider { Size = LootPlan.ChestSize, Center = new Vector3(0, LootPlan.ChestSize.Y / 2, 0) });
        for (var i = 0; i < LootPlan.Models.Length; i++)
            BuildModel(scene, chest, (ChestType)i);
        var spark = Effect(scene, chest, "chest spark", new Vector3(0, LootPlan.ChestSize.Y, 0));
        var coins = Effect(scene, chest, "chest gold", new Vector3(0, LootPlan.ChestSize.Y * 0.8f, 0));
        var bat = scene.Create("bat", chest);
        bat.LocalPosition = new Vector3(0, LootPlan.ChestSize.Y, 0);
        bat.AddComponent(new FigureRenderer { Kind = FigureKind.Bat });
        bat.AddComponent<Bat>();
        var heap = scene.Create("goldPlane", chest);
        heap.LocalPosition = new Vector3(0, LootPlan.ChestSize.Y * LootPlan.BodyShare * 0.8f, 0);
        heap.AddComponent(new MeshRenderer { Kind = MeshKind.GoldPile, Size = LootPlan.HeapSize, Colour = LootPlan.PileColour, Glow = 0.2f });
        var smoke = Effect(scene, chest, "chest smoke", new Vector3(0, 0.5f, 0));
        chest.AddComponent(new Chest
        {
            chestType = type, spark = spark, goldParticle = coins, bat = bat, smoke = smoke,
            audioManager = managers.Audio, heroInformation = managers.Hero, gameController = managers.Controller,
        });
        return chest;
    }

    /// <summary>One model: the body, and the lid on a hinge along its back top edge.</summary>
    private static void BuildModel(Scene scene, SceneObject chest, ChestType type)
    {
        var (name, body, bands) = LootPlan.Models[(int)type];
        var s = LootPlan.ChestSize;
        var bodyHeight = s.Y * LootPlan.BodyShare;
        var model = scene.Create(name, chest);
        // A chest standing unturned shows its front to the following camera, which looks along +Z.
        model.LocalRotation = MathUtil.Yaw(180);
        model.AddComponent(new Animator { Controller = Controller, ApplyRootMotion = false });
        model.AddComponent(new MeshRenderer { Kind = MeshKind.ChestBody, Size = new(s.X, bodyHeight, s.Z), Colour = body });
        var hinge = scene.Create("lid", model);
        hinge.LocalPosition = new Vector3(0, bodyHeight, -s.Z / 2);
        hinge.AddComponent<ChestLid>();
        var lid = scene.Create("top", hinge);
        lid.LocalPosition = new Vector3(0, 0, s.Z / 2);
        lid.AddComponent(new MeshRenderer { Kind = MeshKind.ChestLid, Size = new(s.X, s.Y - bodyHeight, s.Z), Colour = body.Scaled(1.08f) });
        var trim = scene.Create("bands", model);
        trim.AddComponent(new MeshRenderer { Kind = MeshKind.ChestBands, Size = new(s.X, bodyHeight, s.Z), Colour = bands, Glow = type == ChestType.ChestSteampunk ? 0.15f : 0f });
        switch (type)
        {
            case ChestType.ChestSteampunk:
                // A glowing gauge and two pipes on the front.
                Part(scene, model, "gauge", new(0, bodyHeight * 0.45f, s.Z / 2 + 0.03f), MeshKind.Box, new(0.22f, 0.22f, 0.05f), Rgba.FromBytes(120, 255, 170), 0.8f);
                Part(scene, model, "pipe", new(-s.X * 0.38f, 0, s.Z / 2 + 0.04f), MeshKind.Box, new(0.07f, bodyHeight, 0.07f), bands, 0.1f);
                Part(scene, model, "pipe", new(s.X * 0.38f, 0, s.Z / 2 + 0.04f), MeshKind.Box, new(0.07f, bodyHeight, 0.07f), bands, 0.1f);
                break;
            case ChestType.ChestSkull:
                Part(scene, model, "skull", new(0, bodyHeight * 0.2f, s.Z / 2 + 0.02f), MeshKind.Skull, new(0.34f, 0.36f, 0.2f), Rgba.FromBytes(240, 236, 220), 0.1f);
                break;
        }
    }

    private static void Part(Scene scene, SceneObject parent, string name, Vector3 at, MeshKind kind, Vector3 size, Rgba colour, float glow)
    {
        var o = scene.Create(name, parent);
        o.LocalPosition = at;
        o.AddComponent(new MeshRenderer { Kind = kind, Size = size, Colour = colour, Glow = glow });
    }

    /// <summary>A crystal with its glow and its volume.</summary>
    public static SceneObject BuildCrystal(Scene scene, SceneObject parent, string name)
    {
        var crystal = scene.Create(name, parent);
        crystal.Layer = GameLayers.Chests;
        crystal.AddComponent(new MeshRenderer { Kind = MeshKind.Crystal, Size = LootPlan.CrystalSize, Colour = LootPlan.CrystalColour });
        crystal.AddComponent(new SphereCollider { IsTrigger = true, Radius = LootPlan.CrystalReach, Center = new Vector3(0, 0.6f, 0) });
        crystal.AddComponent<Srystall>();
        var glow = scene.Create("glow", crystal);
        glow.LocalPosition = new Vector3(0, 1f, 0);
        glow.AddComponent(new PointLight { Colour = LootPlan.CrystalColour, Range = 4.5f, Intensity = 0.8f, Flicker = 0.1f });
        return crystal;
    }

    /// <summary>A gold pile that floats <paramref name="label"/> up <paramref name="screen"/> when taken.</summary>
    public static SceneObject BuildPile(Scene scene, SceneObject parent, string name, SceneObject label, SceneObject? screen)
    {
        var pile = scene.Create(name, parent);
        pile.Layer = GameLayers.Chests;
        pile.AddComponent(new MeshRenderer { Kind = MeshKind.GoldPile, Size = LootPlan.PileSize, Colour = LootPlan.PileColour, Glow = 0.15f });
        pile.AddComponent(new SphereCollider { IsTrigger = true, Radius = LootPlan.PileReach, Center = new Vector3(0, 0.4f, 0) });
        pile.AddComponent(new Gold { goldLable = label, screen = screen });
        return pile;
    }

    /// <summary>The hero's sword holder at his sword's height: child 0 the models, one per catalogue
    /// sword in catalogue order, each drawn after its sword (blade by element and greatest damage, a
    /// gold guard for a rare one), child 1 the effects, those at 1 and 2 the magic glow. The hero's
    /// figure draws the shown model in his hand.</summary>
    public static PlayerSword BuildSwordHolder(Scene scene, SceneObject player, ItemDataBase catalogue)
    {
        var holder = scene.Create("swordHolder", player);
        holder.LocalPosition = HeroBuilder.SwordEffects;
        var models = scene.Create("model", holder);
        foreach (var sword in catalogue.swords)
        {
            var model = scene.Create(sword.icon, models);
            var element = Math.Clamp((int)sword.swordMageType, 0, LootPlan.Blades.Length - 1);
            var rare = sword.itemCategory != ItemCategory.ordinary;
            model.AddComponent(new SwordLook
            {
                Length = LootPlan.BladeBase + LootPlan.BladePerDamage * sword.damageMax,
                Width = rare ? 0.065f : 0.05f,
                Blade = LootPlan.Blades[element],
                Guard = rare ? LootPlan.RareGuard : LootPlan.PlainGuard,
                Glow = sword.swordMageType == TypeDamageMage.none ? 0.05f : LootPlan.MagicGlow,
            });
        }
        var fx = scene.Create("fx", holder);
        Effect(scene, fx, "sword glow", Vector3.Zero).Owner.Name = "shine";
        Effect(scene, fx, "sword glow", new Vector3(0.25f, 0.3f, 0.3f));
        Effect(scene, fx, "sword glow", new Vector3(-0.1f, 0.6f, 0.5f));
        if (player.GetComponent<FigureRenderer>() is { } figure)
            figure.Weapons = models;
        return holder.AddComponent<PlayerSword>();
    }

    /// <summary>The floating label's template: a gold number, outside the scene until copied.</summary>
    public static SceneObject BuildGoldLabel()
    {
        var label = new SceneObject("goldLable");
        // Placed from the screen's bottom-left corner, where the pile is seen.
        label.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Size = LootPlan.LabelSize });
        label.AddComponent(new Text { FontSize = LootPlan.LabelFontSize, Color = LootPlan.LabelColour });
        label.AddComponent<GoldLable>();
        return label;
    }

    private static ParticleEffect Effect(Scene scene, SceneObject parent, string name, Vector3 at)
    {
        var effect = EffectLibrary.Create(scene, name, parent);
        effect.Owner.LocalPosition = at;
        return effect;
    }
}
