using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Desktop.Window;

/// <summary>
/// The window's choices (render scale, frame cap, interface scale) between the host, which the game's
/// settings page changes and the window carries out, and the window settings file: the remembered
/// ones are put in force at the start, the command line's winning for the run, and a choice changed in
/// the game since is written back. One the command line set for the run and nobody changed is never
/// written, so the remembered one comes back at the next start.
/// </summary>
internal sealed class KeptChoices
{
    private Choices _inForce;

    private KeptChoices(Choices inForce) => _inForce = inForce;

    /// <summary>Puts the choices of <paramref name="stored"/> in force on <paramref name="host"/>, those
    /// of the command line over them.</summary>
    public static KeptChoices Start(GameHost host, WindowSettings stored, CommandLine options)
    {
        host.Rendering.Scale = options.RenderScale ?? stored.RenderScaleChoice;
        host.Rendering.FrameCap = options.Uncapped ? FrameCapChoice.Uncapped : stored.FrameCapChoice;
        host.Ui.InterfaceScale = stored.InterfaceScaleChoice;
        return new KeptChoices(Choices.Of(host));
    }

    /// <summary>The settings to write when a choice changed on <paramref name="host"/> since the last
    /// call: <paramref name="stored"/> with the changed choices; null when none changed.</summary>
    public WindowSettings? Changed(GameHost host, WindowSettings stored)
    {
        var now = Choices.Of(host);
        if (now == _inForce)
            return null;
        var kept = stored.With(
            now.Render != _inForce.Render ? now.Render : stored.RenderScaleChoice,
            now.Cap != _inForce.Cap ? now.Cap : stored.FrameCapChoice,
            now.Interface != _inForce.Interface ? now.Interface : stored.InterfaceScaleChoice);
        _inForce = now;
        return kept;
    }

    private readonly record struct Choices(RenderScaleChoice Render, FrameCapChoice Cap, InterfaceScaleChoice Interface)
    {
        public static Choices Of(GameHost host) => new(host.Rendering.Scale, host.Rendering.FrameCap, host.Ui.InterfaceScale);
    }
}
