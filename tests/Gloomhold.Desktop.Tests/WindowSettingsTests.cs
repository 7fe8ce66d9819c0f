/*
 * Checks how the window's settings are saved, loaded and fitted to a screen, using a real file in
 * a scratch folder. A test either saves settings or writes the file's text by hand, then loads it
 * and compares the result. Load hands back usable settings whatever it finds and tells of trouble
 * through its notice, which is null when there is nothing to say. Save likewise returns null on
 * success and a message on failure. FittedTo and OpeningSize then limit the size, for a known
 * monitor and for one not yet known.
 */
using Gloomhold.Desktop.Window;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

public sealed class WindowSettingsTests : IDisposable
{
    /// <summary>
    /// Only a path, with nothing there yet: tests that write the file by hand create the folder
    /// first, and one puts a plain file in its place. xUnit makes a new instance for each case, so
    /// cases do not see each other's files.
    /// </summary>
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-window-");

    /// <summary>
    /// Runs after cases that never made the folder too, so the deletion has to accept a missing
    /// path.
    /// </summary>
    public void Dispose()
    {
        ScratchFolder.Delete(_folder);
    }

    [Fact]
    public void Size_and_full_screen_are_remembered_between_runs()
    {
        // The folder does not exist yet, so Save has to create it.
        Assert.Null(new WindowSettings { Width = 1600, Height = 900, Fullscreen = true }.Save(_folder));

        var loaded = WindowSettings.Load(_folder, out var notice);

        Assert.Null(notice);
        // These are two separate instances, so the comparison relies on WindowSettings being equal
        // by value.
        Assert.Equal(new WindowSettings { Width = 1600, Height = 900, Fullscreen = true }, loaded);
    }

    [Fact]
    public void A_first_run_opens_at_1280_by_720_in_a_window_without_a_word()
    {
        // Neither folder nor file exists. That is an ordinary start and not damage, so the notice
        // stays null.
        Assert.Equal(new WindowSettings { Width = 1280, Height = 720, Fullscreen = false }, WindowSettings.Load(_folder, out var notice));
        Assert.Null(notice);
    }

    /// <summary>
    /// The cases fail in different ways: text that does not parse, no text at all, valid JSON that
    /// holds no object, and a field of the wrong type. In each the whole file is given up for the
    /// defaults.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Width\": \"wide\"}")]
    public void An_unreadable_file_gives_the_defaults_and_says_which_file(string text)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, WindowSettings.FileName), text);

        var loaded = WindowSettings.Load(_folder, out var notice);

        Assert.Equal(new WindowSettings(), loaded);
        Assert.Contains(WindowSettings.FileName, notice);
    }

    /// <summary>
    /// A missing field is not damage: the other fields keep their values and no notice is given,
    /// even for an empty object.
    /// </summary>
    [Theory]
    [InlineData("{\"Width\": 800}", 800, 720, false)]
    [InlineData("{\"Height\": 600}", 1280, 600, false)]
    [InlineData("{\"Fullscreen\": true}", 1280, 720, true)]
    [InlineData("{}", 1280, 720, false)]
    public void A_field_the_file_leaves_out_takes_its_default(string text, int width, int height, bool fullscreen)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, WindowSettings.FileName), text);

        var loaded = WindowSettings.Load(_folder, out var notice);

        Assert.Equal(new WindowSettings { Width = width, Height = height, Fullscreen = fullscreen }, loaded);
        Assert.Null(notice);
    }

    /// <summary>
    /// Each side is limited by itself, up to the minimum or down to 16384, and a size already in
    /// range is left as it is.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, WindowSettings.MinWidth, WindowSettings.MinHeight)]
    [InlineData(100000, 90000, 16384, 16384)]
    [InlineData(1024, 768, 1024, 768)]
    public void Sizes_no_window_can_have_are_brought_into_range(int width, int height, int expectedWidth, int expectedHeight)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, WindowSettings.FileName), $"{{\"Width\": {width}, \"Height\": {height}}}");

        var loaded = WindowSettings.Load(_folder, out _);

        Assert.Equal((expectedWidth, expectedHeight), (loaded.Width, loaded.Height));
    }

    /// <summary>
    /// Width and height are fitted separately: 1600 by 900 on a 1280 by 1024 monitor becomes 1280
    /// by 900, without keeping the proportions. Monitor sizes of 0 by 0 and 200 by 100 set no
    /// limit, so there only the general range applies.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 1280, 720, 1280, 720)]
    [InlineData(1600, 900, 1920, 1080, 1600, 900)]
    [InlineData(1600, 900, 1280, 1024, 1280, 900)]
    [InlineData(1280, 720, 1024, 600, 1024, 600)]
    [InlineData(-5, 0, 1280, 720, WindowSettings.MinWidth, WindowSettings.MinHeight)]
    [InlineData(100000, 90000, 0, 0, 16384, 16384)]
    [InlineData(1600, 900, 200, 100, 1600, 900)]
    public void A_remembered_size_is_fitted_to_the_monitor_the_window_opens_on(
        int width, int height, int monitorWidth, int monitorHeight, int expectedWidth, int expectedHeight)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, WindowSettings.FileName), $"{{\"Width\": {width}, \"Height\": {height}, \"Fullscreen\": true}}");
        // Loading already brings the size into the general range, so FittedTo receives at most
        // 16384 a side here. Full screen is set to show that fitting leaves it alone.
        var loaded = WindowSettings.Load(_folder, out _);

        var fitted = loaded.FittedTo(monitorWidth, monitorHeight);

        Assert.Equal(new WindowSettings { Width = expectedWidth, Height = expectedHeight, Fullscreen = true }, fitted);
    }

    /// <summary>
    /// With no monitor to ask, 3840 by 2160 is the limit, again for each side alone: 5000 by 1000
    /// opens at 3840 by 1000. The settings are built directly and not loaded, so OpeningSize must
    /// raise -5 and 0 to the minimum itself.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 3840, 2160)]
    [InlineData(5000, 1000, 3840, 1000)]
    [InlineData(1600, 900, 1600, 900)]
    [InlineData(-5, 0, WindowSettings.MinWidth, WindowSettings.MinHeight)]
    public void The_window_first_opens_no_larger_than_a_large_monitor_before_its_own_is_known(
        int width, int height, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), new WindowSettings { Width = width, Height = height }.OpeningSize());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_not_thrown()
    {
        // A file of that name blocks the folder whatever rights the test runs with, which a
        // write-protected folder would not do for an administrator.
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            Assert.NotNull(new WindowSettings().Save(_folder));
        }
        finally
        {
            File.Delete(_folder);
        }
    }

    /// <summary>
    /// Opening a pipe nobody writes to can block, and a device such as /dev/zero never ends, so a
    /// plain read of either could hang the start of the game.
    /// </summary>
    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a character device")]
    [InlineData("larger than 64 KiB")]
    public async Task A_file_that_is_not_a_small_plain_file_gives_the_defaults_without_waiting_on_it(string thing)
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, WindowSettings.FileName);
        switch (thing)
        {
            case "a named pipe":
                SpecialFiles.NamedPipe(path);
                break;
            case "a character device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // Valid JSON padded to 65550 bytes, 14 over the limit, so only its size can be the
                // reason to refuse it. Were it read after all, the width of 800 would show.
                File.WriteAllText(path, "{\"Width\": 800" + new string(' ', 64 * 1024) + "}");
                break;
        }
        try
        {
            string? notice = null;
            // The time limit turns a load that hangs into a failed test instead of a stuck run.
            // The lambda sets the notice, so it is read only after the load has been awaited.
            Assert.True(SpecialFiles.EndsWithin(TimeSpan.FromSeconds(5), () => WindowSettings.Load(_folder, out notice), out var load), "the load waits");

            Assert.Equal(new WindowSettings(), await load);
            Assert.Contains(path, notice);
            Assert.Contains(thing, notice);
        }
        finally
        {
            // Stands in the finally block so that a load still waiting on the pipe is let go even
            // when an assertion has failed.
            if (thing == "a named pipe")
                SpecialFiles.ReleaseReader(path);
        }
    }

    [Fact]
    public void The_window_s_choices_are_remembered_by_their_names_between_runs()
    {
        var chosen = new WindowSettings { Width = 1024, Height = 768 }
            .With(RenderScaleChoice.Half, FrameCapChoice.Fps120, InterfaceScaleChoice.Percent150);
        Assert.Null(chosen.Save(_folder));

        var loaded = WindowSettings.Load(_folder, out var notice);

        Assert.Null(notice);
        Assert.Equal(chosen, loaded);
        Assert.Equal((RenderScaleChoice.Half, FrameCapChoice.Fps120, InterfaceScaleChoice.Percent150),
            (loaded.RenderScaleChoice, loaded.FrameCapChoice, loaded.InterfaceScaleChoice));
        var text = File.ReadAllText(Path.Combine(_folder, WindowSettings.FileName));
        Assert.Contains("\"InterfaceScale\": \"150\"", text);
        // The typed properties end in Choice, so this proves that only the plain names reach the
        // file.
        Assert.DoesNotContain("Choice", text);
    }

    [Fact]
    public void Without_choices_kept_the_window_starts_at_the_automatic_scales_and_60_frames_a_second()
    {
        var loaded = WindowSettings.Load(_folder, out _);
        Assert.Equal((RenderScaleChoice.Auto, FrameCapChoice.Fps60, InterfaceScaleChoice.Auto),
            (loaded.RenderScaleChoice, loaded.FrameCapChoice, loaded.InterfaceScaleChoice));
    }

    [Theory]
    [InlineData("RenderScale", "\"33\"", "render scale '33'")]
    [InlineData("FrameCap", "\"vsync\"", "frame cap 'vsync'")]
    [InlineData("InterfaceScale", "\"huge\"", "interface scale 'huge'")]
    [InlineData("InterfaceScale", "null", "interface scale is not set")]
    public void A_damaged_choice_falls_back_to_its_default_alone_and_is_told(string field, string damaged, string told)
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, WindowSettings.FileName);
        // Each choice here differs from its default, so a choice that was kept can be told from
        // one that fell back.
        var fields = new Dictionary<string, string>
        {
            ["Width"] = "1024", ["Height"] = "768", ["Fullscreen"] = "true",
            ["RenderScale"] = "\"75\"", ["FrameCap"] = "\"30\"", ["InterfaceScale"] = "\"125\"",
        };
        // Damages just one field. A choice written as null is reported as not set, while one left
        // out altogether passes without a notice.
        fields[field] = damaged;
        File.WriteAllText(path, "{" + string.Join(", ", fields.Select(f => $"\"{f.Key}\": {f.Value}")) + "}");

        var loaded = WindowSettings.Load(_folder, out var notice);

        Assert.Contains(told, notice);
        Assert.Contains(path, notice);
        Assert.Equal((1024, 768, true), (loaded.Width, loaded.Height, loaded.Fullscreen));
        Assert.Equal(field == "RenderScale" ? RenderScaleChoice.Auto : RenderScaleChoice.ThreeQuarters, loaded.RenderScaleChoice);
        Assert.Equal(field == "FrameCap" ? FrameCapChoice.Fps60 : FrameCapChoice.Fps30, loaded.FrameCapChoice);
        Assert.Equal(field == "InterfaceScale" ? InterfaceScaleChoice.Auto : InterfaceScaleChoice.Percent125, loaded.InterfaceScaleChoice);
        // Written back, the default's name replaces the damaged one, and the next start says nothing.
        Assert.Null(loaded.Save(_folder));
        // Loading again has to give the same settings, which shows that the fallback was saved as
        // a valid name.
        Assert.Equal(loaded, WindowSettings.Load(_folder, out var again));
        Assert.Null(again);
    }
}
