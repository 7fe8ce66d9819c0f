using System.Globalization;

namespace Gloomhold.Engine.Platform;

/// <summary>
/// The program as the game sees it: quitting through one path, the system language, screen captures,
/// the full-screen mode and the paused / resumed notifications.
/// </summary>
public sealed class GameApplication
{
    private readonly GameHost _host;

    internal GameApplication(GameHost host, string? systemLanguage)
    {
        _host = host;
        SystemLanguage = systemLanguage ?? DetectLanguage();
    }

    /// <summary>The system language as an English name ("Russian", "English", ...).</summary>
    public string SystemLanguage { get; }

    /// <summary>True once <see cref="Quit"/> has run; the loop ends after the current frame.</summary>
    public bool IsQuitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Raised once when the program quits, after the components' quit hooks.</summary>
    public event Action? Quitting;

    /// <summary>The file the renderer should write the next drawn frame to, or null.</summary>
    public string? PendingCapture { get; private set; }

    /// <summary>The one quit path: the live scene hears that the program is paused and then that it
    /// quits (the game saves there), and the loop stops after this frame. A second call does nothing.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        if (!IsPaused)
            _host.Broadcast(static c => c.ApplicationPaused(true), "ApplicationPaused");
        _host.Broadcast(static c => c.ApplicationQuitting(), "ApplicationQuitting");
        Quitting?.Invoke();
    }

    /// <summary>Tells the live scene that the program went to the background or came back; repeated
    /// notifications of the same state are dropped.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused || IsQuitting)
            return;
        IsPaused = paused;
        _host.Broadcast(paused ? static c => c.ApplicationPaused(true) : static c => c.ApplicationPaused(false),
            "ApplicationPaused");
    }

    /// <summary>Whether the program fills the screen. A window reports its mode before each frame; without
    /// one, a request is taken as carried out at once. Each change of mode goes to the journal.</summary>
    public bool Fullscreen { get; private set; }

    /// <summary>The mode the game asked for that the window has not carried out yet, or null.</summary>
    public bool? FullscreenRequest { get; private set; }

    private bool _windowed;

    /// <summary>Asks for full screen (<c>true</c>) or a window; a window carries it out after this frame.</summary>
    public void RequestFullscreen(bool on)
    {
        if (_windowed)
            FullscreenRequest = on;
        else
            SetFullscreen(on);
    }

    /// <summary>The window takes the pending request, if any.</summary>
    public bool? TakeFullscreenRequest()
    {
        var request = FullscreenRequest;
        FullscreenRequest = null;
        return request;
    }

    /// <summary>The window tells the mode it is in, whoever changed it (a request, its own key); the
    /// first report is the mode it opened in.</summary>
    public void ReportFullscreen(bool on)
    {
        if (!_windowed)
        {
            _windowed = true;
            Fullscreen = on;
            return;
        }
        SetFullscreen(on);
    }

    private void SetFullscreen(bool on)
    {
        if (Fullscreen == on)
            return;
        Fullscreen = on;
        _host.Journal.Write("fullscreen", "on", on);
    }

    /// <summary>Asks the renderer to write the next frame to <paramref name="file"/>.</summary>
    public void CaptureScreenshot(string file) => PendingCapture = file;

    /// <summary>The renderer takes the pending capture request.</summary>
    public string? TakeCaptureRequest()
    {
        var file = PendingCapture;
        PendingCapture = null;
        return file;
    }

    private static string DetectLanguage()
    {
        var lang = Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } all ? all
            : Environment.GetEnvironmentVariable("LC_MESSAGES") is { Length: > 0 } messages ? messages
            : Environment.GetEnvironmentVariable("LANG") ?? "";
        var code = lang.Split('.', '@')[0].Replace('_', '-');
        try
        {
            var culture = code is "" or "C" or "POSIX" ? CultureInfo.CurrentUICulture : CultureInfo.GetCultureInfo(code);
            var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
            return string.IsNullOrEmpty(neutral.EnglishName) || neutral.Equals(CultureInfo.InvariantCulture)
                ? "English"
                : neutral.EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return "English";
        }
    }
}
