/*
 * Checks Rgba's conversions to and from bytes and hex text, and its scaling and blending.
 */
namespace Gloomhold.Engine.Tests;

public sealed class RgbaTests
{
    [Fact]
    public void Every_byte_channel_comes_back_as_it_went_in()
    {
        // The counter is an int because a byte would wrap from 255 to 0 and the loop would not
        // end.
        for (var v = 0; v <= 255; v++)
        {
            var b = (byte)v;
            Assert.Equal((b, b, b, b), Rgba.FromBytes(b, b, b, b).ToBytes());
        }
    }

    [Fact]
    public void A_colour_written_as_floats_keeps_its_exact_channels()
    {
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f, 1f), Rgba.Grey);
        Assert.Equal(0.15f, new Rgba(0.8f, 0.15f, 0.1f).G);
    }

    [Theory]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("ff800040", 255, 128, 0, 64)]
    [InlineData("#FFFFFF", 255, 255, 255, 255)]
    public void Hex_text_gives_its_channels(string text, int r, int g, int b, int a) =>
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), Rgba.FromHex(text)!.Value.ToBytes());

    /// <summary>
    /// Wrong lengths and non-hex digits give null instead of throwing, and a minus sign is not
    /// accepted in place of the #.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#fff")]
    [InlineData("#ff80zz")]
    [InlineData("#ff8000ff00")]
    [InlineData("-ff8000")]
    public void Text_that_is_not_hex_gives_no_colour(string text) => Assert.Null(Rgba.FromHex(text));

    [Fact]
    public void Scaling_clamps_each_channel_and_keeps_the_opacity()
    {
        // Red 0.8 x 1.5 = 1.2 is cut to 1 and green becomes 0.75, while opacity stays 0.4. A
        // negative factor gives black.
        var scaled = new Rgba(0.8f, 0.5f, 0f, 0.4f).Scaled(1.5f);

        Assert.Equal(new Rgba(1f, 0.75f, 0f, 0.4f), scaled);
        Assert.Equal(Rgba.Black.WithAlpha(0.4f), new Rgba(0.8f, 0.5f, 0f, 0.4f).Scaled(-1f));
    }

    [Fact]
    public void Lerp_runs_from_one_colour_to_the_other_opacity_included()
    {
        // Opacity defaults to 1, so halfway to 0 it is 0.5.
        var from = new Rgba(1f, 0.6f, 0.2f);
        var to = new Rgba(0.8f, 0.3f, 0.1f, 0f);

        Assert.Equal(from, from.Lerp(to, 0f));
        Assert.Equal(to, from.Lerp(to, 1f));
        Assert.Equal(0.5f, from.Lerp(to, 0.5f).A);
    }

    /// <summary>
    /// 0.5 x 255 = 127.5 rounds up to 128.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0)]
    [InlineData(0.5f, 128)]
    [InlineData(1.7f, 255)]
    public void Channels_outside_the_range_are_clamped_for_the_window(float channel, int expected) =>
        Assert.Equal((byte)expected, new Rgba(channel, 0, 0).ToBytes().R);
}
