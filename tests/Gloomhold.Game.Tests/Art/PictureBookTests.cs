/*
 * Checks the picture book from two sides: that it knows the pictures which the listed scenes show,
 * and that its recipes paint within bounds, refuse unknown names and follow the tint. The scene
 * test loads a real scene and gathers the names from its images and virtual buttons. The painting
 * tests need no game: they hand the book a RecordingPainter, which draws nothing and keeps the
 * points and colours for the assertions.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Scenes;
using Gloomhold.Showcase;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Art;

/// <summary>Every picture the game shows has a recipe in the book, and every recipe paints.</summary>
public sealed class PictureBookTests
{
    private static readonly PictureBook Book = new();
    private static readonly RectF Square = new(10, 20, 64, 64);

    /// <summary>The scenes the program lists: the game's own and the showcase's.</summary>
    private static readonly IReadOnlyList<SceneDefinition> Listed = [.. GameScenes.All, .. ShowcaseScenes.All];

    /// <summary>
    /// Passes names instead of definitions, and the test looks each one up with Single, so a name
    /// shared by two listed scenes would fail there.
    /// </summary>
    public static TheoryData<string> Scenes() => [.. Listed.Select(s => s.Name)];

    /// <summary>Every named picture, and members of the catalogue's families past the ends of their
    /// colour tables.</summary>
    public static TheoryData<string> Pictures() =>
        [.. PictureBook.Names, "artifact_0", "artifact_9", "artifact_17", "artifact_40", "sword_0", "sword_7", "sword_12"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_picture_a_scene_shows_has_a_recipe(string name)
    {
        using var game = new TestGame();
        GameScenes.RegisterAll(game.Host.Scenes);
        ShowcaseScenes.RegisterAll(game.Host.Scenes);
        game.Host.Scenes.LoadNow(Listed.Single(s => s.Name == name));
        game.RunFrames(2);

        // Inactive objects are included, so a picture on a panel that starts hidden needs its
        // recipe too.
        var shown = game.Scene.FindComponents<Image>(includeInactive: true).Select(i => i.Picture)
            .Concat(game.Scene.FindComponents<VirtualButton>(includeInactive: true).Select(b => b.Picture));
        // An image or button may have no picture, so null and empty names are passed over.
        // Distinct makes a failure name each missing picture once.
        var unknown = shown.Where(p => !string.IsNullOrEmpty(p) && !Book.Knows(p!)).Distinct().ToList();

        Assert.Empty(unknown);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_paints_at_its_rectangle(string name)
    {
        var painter = new RecordingPainter();
        // A torch's glow and a scroll's roller ends reach a little past the rectangle, never far.
        var margin = Square.Width / 4;

        Assert.True(Book.Knows(name));
        Assert.True(Book.Paint(name, Square, Rgba.White, painter));

        Assert.NotEmpty(painter.Points);
        // The square runs from (10, 20) to (74, 84) and the margin is 16, so points may lie from
        // -6 to 90 across and from 4 to 100 down.
        Assert.All(painter.Points, p => Assert.True(p.X >= Square.X - margin && p.X <= Square.Max.X + margin &&
                                                   p.Y >= Square.Y - margin && p.Y <= Square.Max.Y + margin, $"'{name}' paints at {p}"));
    }

    /// <summary>
    /// The family names fail for different reasons: no number after the underscore, a negative one,
    /// a word in its place, or no underscore at all.
    /// </summary>
    [Theory]
    [InlineData("Gold")]
    [InlineData("artifact_")]
    [InlineData("artifact_-1")]
    [InlineData("sword_two")]
    [InlineData("swords")]
    public void A_name_without_a_recipe_paints_nothing(string name)
    {
        var painter = new RecordingPainter();

        // Knows and Paint have to agree, and a refused name must leave the painter untouched.
        Assert.False(Book.Knows(name));
        Assert.False(Book.Paint(name, Square, Rgba.White, painter));
        Assert.Empty(painter.Points);
    }

    [Fact]
    public void The_tint_darkens_and_fades_every_colour_it_paints()
    {
        var plain = new RecordingPainter();
        var tinted = new RecordingPainter();

        Book.Paint("medal", Square, Rgba.White, plain);
        Book.Paint("medal", Square, new Rgba(0.5f, 0.5f, 0.5f, 0.25f), tinted);

        // Zip stops at the shorter list, so without this check a shape missing from one painting
        // would go unnoticed.
        Assert.Equal(plain.Colours.Count, tinted.Colours.Count);
        Assert.All(plain.Colours.Zip(tinted.Colours), pair =>
        {
            // The tint halves the colour and quarters the alpha. A red of 0.8 at full alpha may
            // come out at 0.41 at most, with an alpha within 0.01 of 0.25.
            Assert.True(pair.Second.R <= pair.First.R / 2 + 0.01f && pair.Second.G <= pair.First.G / 2 + 0.01f);
            Assert.Equal(pair.First.A / 4, pair.Second.A, 0.01f);
        });
    }

    /// <summary>Keeps the points each shape reaches (corners, or a round shape's extremes) and its colour.</summary>
    private sealed class RecordingPainter : IPainter
    {
        public List<Vector2> Points { get; } = [];
        /// <summary>
        /// One colour for each shape, in painting order, which is what lets two paintings of the
        /// same picture be paired.
        /// </summary>
        public List<Rgba> Colours { get; } = [];

        /// <summary>
        /// Two opposite corners of the square around the circle are enough, because the test checks
        /// X and Y separately. A circle of radius 10 at (42, 52) gives (32, 42) and (52, 62).
        /// </summary>
        private void Round(Vector2 centre, float radius, Rgba colour)
        {
            Points.AddRange([centre - new Vector2(radius, radius), centre + new Vector2(radius, radius)]);
            Colours.Add(colour);
        }

        private void Box(RectF r, Rgba colour)
        {
            Points.AddRange([r.Min, r.Max]);
            Colours.Add(colour);
        }

        public void Circle(Vector2 centre, float radius, Rgba colour) => Round(centre, radius, colour);
        /// <summary>
        /// Recorded as the full outer circle whatever its angles, as a sector is, so part of a ring
        /// counts as reaching all the way round.
        /// </summary>
        public void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, int segments, Rgba colour) => Round(centre, outer, colour);
        public void Sector(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments, Rgba colour) => Round(centre, radius, colour);
        public void Polygon(Vector2 centre, int sides, float radius, float rotationDegrees, Rgba colour) => Round(centre, radius, colour);
        public void Rectangle(RectF r, Rgba colour) => Box(r, colour);
        public void RoundedRectangle(RectF r, float roundness, int segments, Rgba colour) => Box(r, colour);
        public void Outline(RectF r, float thickness, Rgba colour) => Box(r, colour);

        public void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour)
        {
            Points.AddRange([a, b, c]);
            Colours.Add(colour);
        }

        /// <summary>
        /// Only the two ends are kept; the width adds nothing to the reach.
        /// </summary>
        public void Line(Vector2 from, Vector2 to, float width, Rgba colour)
        {
            Points.AddRange([from, to]);
            Colours.Add(colour);
        }
    }
}
