using System.Globalization;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Art;

/// <summary>
/// The game's named pictures, each painted from a recipe of flat shapes into its rectangle and tinted
/// by the image's colour: "gold", "points", "level", "gem", "key", "lock", "outline", "skull", the twelve characteristics
/// by their field names ("fire" ... "lucky"), swords by element ("sword", "sword fire", "sword ice",
/// "sword electricity", "sword death"), "star on" / "star off", "pad", "attack", "leaderboard", "pause",
/// the rewarded interlude's "scroll" and "torch", "hero", the hero's helmeted head, and "hit flash", the
/// edge of the view that flashes when the hero is struck. The catalogue's
/// icons are families: "artifact_N" is an amulet, a ring or a talisman by N with a stone coloured by N,
/// "sword_N" the catalogue's sword N with its blade's length and colour and its guard.
/// </summary>
public sealed class PictureBook : IPictureBook
{
    private const string ArtifactIcon = "artifact_";
    private const string SwordIcon = "sword_";

    private static readonly Dictionary<string, PictureRecipe> Named = new(StringComparer.Ordinal)
    {
        ["gold"] = InterfacePictures.Gold,
        ["points"] = InterfacePictures.Points,
        ["level"] = InterfacePictures.Level,
        ["gem"] = InterfacePictures.Gem,
        ["key"] = InterfacePictures.Key,
        ["lock"] = InterfacePictures.Lock,
        ["outline"] = InterfacePictures.Outline,
        ["skull"] = InterfacePictures.Skull,
        ["star on"] = InterfacePictures.StarOn,
        ["star off"] = InterfacePictures.StarOff,
        ["pad"] = InterfacePictures.Pad,
        ["leaderboard"] = InterfacePictures.Leaderboard,
        ["pause"] = InterfacePictures.Pause,
        ["hero"] = InterfacePictures.Hero,
        ["scroll"] = InterludePictures.Scroll,
        ["torch"] = InterludePictures.Torch,
        ["hit flash"] = FlashPictures.HitFlash,
        ["fire"] = CharacteristicPictures.Fire,
        ["ice"] = CharacteristicPictures.Ice,
        ["electricity"] = CharacteristicPictures.Electricity,
        ["death"] = InterfacePictures.Death,
        ["attack"] = CharacteristicPictures.Attack,
        ["helth"] = CharacteristicPictures.Health,
        ["armor"] = CharacteristicPictures.Armour,
        ["accurcy"] = CharacteristicPictures.Accuracy,
        ["miner"] = CharacteristicPictures.Miner,
        ["jesus"] = CharacteristicPictures.Blessing,
        ["medal"] = CharacteristicPictures.Medal,
        ["lucky"] = CharacteristicPictures.Luck,
        ["sword"] = SwordPictures.Plain,
        ["sword fire"] = SwordPictures.Fire,
        ["sword ice"] = SwordPictures.Ice,
        ["sword electricity"] = SwordPictures.Electricity,
        ["sword death"] = SwordPictures.Death,
    };

    /// <summary>The pictures known by their own names (besides the catalogue's families).</summary>
    public static IReadOnlyCollection<string> Names => Named.Keys;

    public bool Knows(string name) => Named.ContainsKey(name) || IconNumber(name, ArtifactIcon) >= 0 || IconNumber(name, SwordIcon) >= 0;

    public bool Paint(string name, RectF r, Rgba tint, IPainter painter)
    {
        var frame = new PictureFrame(r, tint, painter);
        if (Named.TryGetValue(name, out var recipe))
            recipe(frame);
        else if (IconNumber(name, ArtifactIcon) is >= 0 and var artifact)
            ArtifactPictures.OfCatalogue(frame, artifact);
        else if (IconNumber(name, SwordIcon) is >= 0 and var sword)
            SwordPictures.OfCatalogue(frame, sword);
        else
            return false;
        return true;
    }

    /// <summary>N of a family's icon named <paramref name="family"/> + N, or -1.</summary>
    private static int IconNumber(string name, string family) =>
        name.StartsWith(family, StringComparison.Ordinal) &&
        int.TryParse(name.AsSpan(family.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : -1;
}
