using System.Text.Json;
using System.Text.Json.Serialization;
using Gloomhold.Engine.Files;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Desktop.Window;

/// <summary>The window's size and mode and the settings page's choices for the window (the render
/// scale, the frame cap, the interface scale), kept between runs in a small file in the data folder.
/// The choices are kept by their names, so that a damaged one falls back alone.</summary>
public sealed record WindowSettings
{
    public const string FileName = "window.json";

    // Written first and moved over the file, so a crash never leaves half a file.
    private const string TempSuffix = ".tmp";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    private const int MaxSide = 16384;

    private const int OpeningMaxWidth = 3840;
    private const int OpeningMaxHeight = 2160;

    /// <summary>The most the file may hold: what it holds is three short fields.</summary>
    public const int MaxFileBytes = 64 * 1024;

    // Settable rather than init-only: the JSON reader fills init-only properties through one
    // initialiser, which gives a field the file leaves out 0 instead of its default.

    /// <summary>Size of the window when not full screen.</summary>
    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;
    public bool Fullscreen { get; set; }

    /// <summary>The render scale by its name (100, 75, 50, auto).</summary>
    public string? RenderScale { get; set; } = Engine.Rendering.RenderScale.Name(default);

    /// <summary>The frame cap by its name (30, 60, 120, uncapped).</summary>
    public string? FrameCap { get; set; } = Engine.Rendering.FrameCap.Name(default);

    /// <summary>The interface scale by its name (75, auto, 125, 150).</summary>
    public string? InterfaceScale { get; set; } = Engine.Widgets.InterfaceScale.Name(default);

    /// <summary>The render scale kept; the default when the name is none.</summary>
    [JsonIgnore]
    public RenderScaleChoice RenderScaleChoice =>
        Engine.Rendering.RenderScale.TryParse(RenderScale, out var choice) ? choice : default;

    [JsonIgnore]
    public FrameCapChoice FrameCapChoice => Engine.Rendering.FrameCap.TryParse(FrameCap, out var choice) ? choice : default;

    [JsonIgnore]
    public InterfaceScaleChoice InterfaceScaleChoice =>
        Engine.Widgets.InterfaceScale.TryParse(InterfaceScale, out var choice) ? choice : default;

    /// <summary>These settings with the three choices as given.</summary>
    public WindowSettings With(RenderScaleChoice render, FrameCapChoice cap, InterfaceScaleChoice ui) => this with
    {
        RenderScale = Engine.Rendering.RenderScale.Name(render),
        FrameCap = Engine.Rendering.FrameCap.Name(cap),
        InterfaceScale = Engine.Widgets.InterfaceScale.Name(ui),
    };

    /// <summary>Reads the settings; a missing file gives the defaults, an unreadable or nonsensical one
    /// (also a named pipe, a device or a file over <see cref="MaxFileBytes"/>) gives the defaults and
    /// says why in <paramref name="notice"/> (the file is rewritten at exit). A choice kept under a name
    /// that is none takes its default alone, and the notice names it.</summary>
    public static WindowSettings Load(string folder, out string? notice)
    {
        notice = null;
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return new WindowSettings();
        try
        {
            var stored = JsonSerializer.Deserialize(BoundedFile.ReadAllText(path, MaxFileBytes), WindowSettingsJson.Default.WindowSettings);
            if (stored == null)
                throw new JsonException("empty");
            notice = stored.UnknownChoices(path);
            return stored.Sane();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            notice = $"the window settings in {path} cannot be read ({e.Message}); using 1280x720";
            return new WindowSettings();
        }
    }

    /// <summary>Writes the settings through a temporary file, so a crash never leaves half a file.
    /// Returns a message when they cannot be written.</summary>
    public string? Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var temp = path + TempSuffix;
            File.WriteAllText(temp, JsonSerializer.Serialize(Sane(), WindowSettingsJson.Default.WindowSettings));
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the window settings cannot be written to {path}: {e.Message}";
        }
    }

    /// <summary>The files the settings live in within <paramref name="folder"/>: the file and the
    /// temporary one it is written through.</summary>
    public static string[] FilesIn(string folder)
    {
        var path = Path.Combine(folder, FileName);
        return [path, path + TempSuffix];
    }

    /// <summary>The size to open the window at before its monitor is known: the remembered size, but
    /// no larger than a large monitor (4K), so that a huge remembered size never makes a huge first
    /// window, while a size that fits opens as it is, with no resize after.</summary>
    public (int Width, int Height) OpeningSize()
    {
        var sane = Sane();
        return (Math.Min(sane.Width, OpeningMaxWidth), Math.Min(sane.Height, OpeningMaxHeight));
    }

    /// <summary>Sizes that fit, besides, the monitor the window opened on (its width and height in
    /// pixels): a window larger than its monitor costs memory and time for pixels nobody sees. A
    /// monitor that tells no usable size leaves the sizes as they are.</summary>
    public WindowSettings FittedTo(int monitorWidth, int monitorHeight)
    {
        var sane = Sane();
        return sane with
        {
            Width = monitorWidth >= MinWidth ? Math.Min(sane.Width, monitorWidth) : sane.Width,
            Height = monitorHeight >= MinHeight ? Math.Min(sane.Height, monitorHeight) : sane.Height,
        };
    }

    /// <summary>Sizes clamped to what a window can be, and the choices by the names of what they are
    /// read as.</summary>
    public WindowSettings Sane() => this with
    {
        Width = Math.Clamp(Width, MinWidth, MaxSide),
        Height = Math.Clamp(Height, MinHeight, MaxSide),
        RenderScale = Engine.Rendering.RenderScale.Name(RenderScaleChoice),
        FrameCap = Engine.Rendering.FrameCap.Name(FrameCapChoice),
        InterfaceScale = Engine.Widgets.InterfaceScale.Name(InterfaceScaleChoice),
    };

    /// <summary>What to tell about the choices kept under names that are none, or null.</summary>
    private string? UnknownChoices(string path)
    {
        var unknown = new List<string>();
        if (!Engine.Rendering.RenderScale.TryParse(RenderScale, out _))
            unknown.Add(Unknown("render scale", RenderScale, Engine.Rendering.RenderScale.Name(default)));
        if (!Engine.Rendering.FrameCap.TryParse(FrameCap, out _))
            unknown.Add(Unknown("frame cap", FrameCap, Engine.Rendering.FrameCap.Name(default)));
        if (!Engine.Widgets.InterfaceScale.TryParse(InterfaceScale, out _))
            unknown.Add(Unknown("interface scale", InterfaceScale, Engine.Widgets.InterfaceScale.Name(default)));
        return unknown.Count == 0 ? null : $"in the window settings in {path}, {string.Join("; ", unknown)}";
    }

    private static string Unknown(string setting, string? name, string fallback) =>
        name == null ? $"the {setting} is not set; using {fallback}" : $"the {setting} '{name}' is no choice; using {fallback}";
}

[JsonSerializable(typeof(WindowSettings))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class WindowSettingsJson : JsonSerializerContext;
